using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>
/// Asks the visitor to point the camera at one of the venue's markers, and tells of a beacon found nearby. Showing the
/// markers is what lets the scans through.
/// </summary>
public sealed class ARMarkerScanScreen : ViewComponent, IMarkerScanScreen
{
    private const int BeaconTitleLength = 22;
    private const int BeaconDescriptionLength = 44;

    private List<SceneObject> _markers = [];

    public required ViewComponent DefaultView { get; init; }

    public required ButtonElement DefaultCloseButton { get; init; }

    public required ViewComponent BeaconView { get; init; }

    public required ButtonElement BeaconCloseButton { get; init; }

    public required TextElement BeaconTitle { get; init; }

    public required TextElement BeaconDescription { get; init; }

    public required ImagePhoto BeaconPhoto { get; init; }

    public required SpawnObject Marker { get; init; }

    public required ScrollElement Scroll { get; init; }

    /// <summary>The pictures now in the gallery.</summary>
    public IReadOnlyList<SceneObject> Markers => _markers;

    /// <summary>The gallery of the venue's markers; pictures that share a name show once.</summary>
    public void ShowScanningMarkers(IEnumerable<Texture2D> textures)
    {
        Restart();
        foreach (var texture in textures)
        {
            if (_markers.Any(marker => marker.Name == texture.Name))
                continue;
            AddMarker(texture);
        }
        DefaultView.Show();
    }

    /// <summary>The gallery of one marker, that of a route's stage.</summary>
    public void ShowScanningMarker(Texture2D? texture)
    {
        Restart();
        if (texture is not null)
            AddMarker(texture);
        DefaultView.Show();
    }

    public void ShowBeacon(ItemObject item)
    {
        DefaultView.IsVisible = false;
        BeaconView.IsVisible = true;
        BeaconTitle.SetTextForce(Utility.CutString(item.name, BeaconTitleLength, true) ?? "");
        BeaconDescription.SetTextForce(Utility.CutString(item.descriptionShort, BeaconDescriptionLength, true) ?? "");
        BeaconPhoto.URL = item.ImageURL;
    }

    public override void Hide()
    {
        base.Hide();
        DefaultView.Hide();
        BeaconView.Hide();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.MarkerScan = this;
        Listen(WorldItemManager.OnBeaconObjectFound, ShowBeacon);
        Listen(DefaultCloseButton.OnClick, DefaultView.Hide);
        Listen(BeaconCloseButton.OnClick, BeaconView.Hide);
    }

    protected override void OnDisable()
    {
        if (ARScreens.MarkerScan == this)
            ARScreens.MarkerScan = null;
    }

    private void Restart()
    {
        foreach (var marker in _markers)
            marker.Destroy();
        _markers = [];
        ARRecenter.I?.IsReady = true;
        Show();
    }

    private void AddMarker(Texture2D texture)
    {
        if (Marker.Spawn<RawImagePhoto>(texture.Name) is not { } picture)
            return;
        picture.Texture2D = texture;
        _markers.Add(picture.Owner);
        Scroll.ResetContent();
    }
}

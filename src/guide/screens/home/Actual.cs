using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>The last-opened tab: the venue that was last opened in AR, or a word that there is none yet.</summary>
public sealed class Actual : Category
{
    /// <summary>The preference with the id of the venue last opened in AR.</summary>
    public const string LastOpenedKey = "LastOpenedLocation";

    private readonly ListFill _fill = new();
    private LocationCard? _lastLocation;

    /// <summary>Makes the card; its container is the section that holds it.</summary>
    public required SpawnObject LastLocation { get; init; }

    /// <summary>Says that no venue has been opened yet.</summary>
    public required SceneObject Empty { get; init; }

    public LocationCard? Card => _lastLocation;

    public override void Enable()
    {
        _fill.Renew();
        LastLocation.Container.IsActive = false;
        SetLastOpenedLocationCard();
    }

    public override void Disable() => Clear();

    public void SetLastOpenedLocationCard()
    {
        var venue = Platform.Preferences.HasKey(LastOpenedKey)
            ? DATA.Ref?.GetLocationById(Platform.Preferences.GetInt(LastOpenedKey, -1))
            : null;
        Empty.IsActive = venue is null;
        if (venue is null)
        {
            Utility.ClearParent(LastLocation.Parent);
            Relayout();
            return;
        }

        LastLocation.Container.IsActive = true;
        _lastLocation = LastLocation.Make<LocationCard>(venue.MainData.Name);
        _lastLocation.OnClick.AddListener(HandleLocationClick);
        _lastLocation.FillCard(venue.ID);
        Relayout();
    }

    public void Clear()
    {
        _fill.Renew();
        _lastLocation = null;
        Utility.ClearParent(LastLocation.Parent);
        LastLocation.Container.IsActive = false;
    }
}

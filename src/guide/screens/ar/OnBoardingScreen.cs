using System.Globalization;
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// The explanation shown once when the scene opens: a few of the venue's markers to look for, and a way to the venue on
/// an outside map for a visitor who is not there yet.
/// </summary>
public sealed class OnBoardingScreen : ViewComponent<OnBoardingScreen>, IOnboarding
{
    public const string MapService = "https://yandex.com";

    public required ARSceneController ARSceneController { get; init; }

    public required List<RectComponent> Pages { get; init; }

    public required List<RawImagePhoto> Markers { get; init; }

    /// <summary>One dot for each page; the one of the page shown is lit.</summary>
    public required List<Image> Points { get; init; }

    public required ButtonElement CloseButton { get; init; }

    public required ButtonElement BackButton { get; init; }

    public required ButtonElement PathButton { get; init; }

    public required ButtonElement HereButton { get; init; }

    public required ButtonElement ScanButton { get; init; }

    public int Page { get; private set; }

    /// <summary>The outside map at the venue's place.</summary>
    public static string PathAddress(GPS place) => string.Format(CultureInfo.InvariantCulture,
        MapService + "/maps/?ll={0}%2C{1}&mode=whatshere&whatshere%5Bpoint%5D={0}%2C{1}&whatshere%5Bzoom%5D=14&z=17",
        place.longitude, place.latitude);

    public void ShowOnBoarding(List<CalibrationImageData>? markers)
    {
        Show();
        TogglePage(0);
        if (markers is null)
            return;
        for (var i = 0; i < markers.Count && i < Markers.Count; i++)
        {
            if (markers[i].Image is { } picture)
                Markers[i].Texture2D = picture;
        }
    }

    public void TogglePage(int number)
    {
        Page = number;
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].Owner.IsActive = i == number;
            if (i < Points.Count)
                Points[i].Color = i == number ? Palette.Accent : Palette.Line;
        }
        BackButton.Owner.IsActive = number == 1;
    }

    public void Scan()
    {
        ARSceneController.InitializeARMode();
        Hide();
    }

    public void Path()
    {
        if (DATA.Ref?.SelectedLocation?.MainData.GPS is { } place)
            Platform.Links.Open(PathAddress(place));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.Onboarding = this;
        Listen(CloseButton.OnClick, Scan);
        Listen(ScanButton.OnClick, Scan);
        Listen(BackButton.OnClick, () => TogglePage(0));
        Listen(HereButton.OnClick, () => TogglePage(1));
        Listen(PathButton.OnClick, Path);
    }

    protected override void OnDisable()
    {
        if (ARScreens.Onboarding == this)
            ARScreens.Onboarding = null;
    }
}

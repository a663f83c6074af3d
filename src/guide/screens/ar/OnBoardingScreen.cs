using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// The explanation shown once when the scene opens: a few of the venue's markers to look for, and a way to the venue on
/// an outside map for a visitor who is not there yet.
/// </summary>
public sealed class OnBoardingScreen : ViewComponent<OnBoardingScreen>, IOnboarding
{
    /// <summary>The free visit's controller, which the scan button starts; none in a route, whose tutorial comes first.</summary>
    public ARSceneController? ARSceneController { get; init; }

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

    /// <summary>Steps one page on (+1) or back (-1), staying on the first or last.</summary>
    public void Turn(int step) => TogglePage(Math.Clamp(Page + step, 0, Pages.Count - 1));

    /// <summary>The free visit starts scanning at once; a route first shows its tutorial, which leads on to its first walk.</summary>
    public void Scan()
    {
        if (SCENE.IsActiveScene(SceneType.AR_Path))
            EducationScreen.Ref?.ShowEducation();
        else
            ARSceneController?.InitializeARMode();
        Hide();
    }

    public void Path()
    {
        if (DATA.Ref?.SelectedLocation?.MainData.GPS is { } place)
            Platform.Links.Open(OutsideMaps.Yandex(place));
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

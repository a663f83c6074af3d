using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>The route tutorial: a few pages before the first walk to a stage. Skipping it is remembered for good.</summary>
public sealed class EducationScreen : ViewComponent<EducationScreen>
{
    public const string PreferenceKey = "Path_Education";

    private int _currentPage;

    public required List<RectComponent> Pages { get; init; }

    /// <summary>The bar with the next and skip buttons.</summary>
    public required RectComponent Buttons { get; init; }

    /// <summary>The last page's button, in the bar's place.</summary>
    public required RectComponent EndBar { get; init; }

    public required List<PagePoint> Points { get; init; }

    public required ButtonElement NextButton { get; init; }

    public required ButtonElement SkipButton { get; init; }

    public required ButtonElement EndButton { get; init; }

    public int CurrentPage => _currentPage;

    public void ShowEducation()
    {
        Show();
        if (Utility.PlayerValueString(PreferenceKey, "No_Skipped") == "Skipped")
            Finish();
        else
            TogglePage(0);
    }

    public void TogglePage(int number)
    {
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].IsActive = i == number;
            if (i < Points.Count)
                Points[i].State = i == number;
        }
        _currentPage = number;
        Buttons.IsActive = number + 1 != Pages.Count;
        EndBar.IsActive = !Buttons.IsActive;
    }

    /// <summary>Steps one page on (+1) or back (-1), staying on the first or last.</summary>
    public void Turn(int step) => TogglePage(Math.Clamp(_currentPage + step, 0, Pages.Count - 1));

    public void Skip()
    {
        Platform.Preferences.SetString(PreferenceKey, "Skipped");
        Finish();
    }

    public void Finish()
    {
        ARPathSceneController.Ref?.InitializeGPSMode();
        Hide();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(NextButton.OnClick, () => Turn(1));
        Listen(SkipButton.OnClick, Skip);
        Listen(EndButton.OnClick, Finish);
    }
}

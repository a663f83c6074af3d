using POI;

namespace Orvenda.Guide;

/// <summary>
/// The base of the detail sheets of venues, routes and items. Every opening shows the sheet, tells the app that a sheet
/// covers it, wires the buttons once, scrolls to the top and fills the sheet; closing undoes it all in reverse.
/// </summary>
public abstract class MainPreview<T> : ViewComponent<T> where T : MainPreview<T>
{
    private readonly List<(ButtonElement Button, Action Handler)> _wired = [];

    public TextElement? TitleText { get; init; }

    public TextElement? DescriptionText { get; init; }

    public required ButtonElement CloseButton { get; init; }

    public required ScrollElement Scroll { get; init; }

    public ImageSliderHandler? SliderHandler { get; init; }

    /// <summary>Clips the scrolled content; it reaches under the unsafe edges at the top and the bottom.</summary>
    public Mask? Mask { get; init; }

    /// <summary>Whether the buttons are wired, which they are exactly while the sheet is shown.</summary>
    protected bool IsWired { get; private set; }

    public virtual void ShowPreview(LocationItem data) => BaseSetup();

    public virtual void ShowPreview(Route data) => BaseSetup();

    public virtual void ShowPreview(PointOfInterest data) => BaseSetup();

    public virtual void ShowPreview(SubAchievement data) => BaseSetup();

    public virtual void ShowPreview(ItemObject data) => BaseSetup();

    public virtual void ShowPreview(ItemObject dataObject, HallContent data) => BaseSetup();

    public virtual void ShowPreview(Route roure, Stage stage) => BaseSetup();

    public virtual void ShowPreview(ItemObject dataObject, EventContent data) => BaseSetup();

    /// <summary>Empties the texts and the slider.</summary>
    public virtual void ClearPreview()
    {
        TitleText?.SetTextForce("");
        DescriptionText?.SetTextForce("");
        SliderHandler?.Clear();
    }

    public virtual void FillPreview()
    {
        FillMainData();
        Scroll.ResetContent();
    }

    public virtual void FillMainData() { }

    public virtual void FillAddictionData() { }

    /// <summary>Wires the buttons (true) or removes every listener that was wired (false). Overrides wire through <see cref="Wire"/>.</summary>
    public virtual void AsignButtons(bool state)
    {
        if (state)
            return;
        foreach (var (button, handler) in _wired)
            button.OnClick.RemoveListener(handler);
        _wired.Clear();
    }

    public override void Hide()
    {
        base.Hide();
        Unwire();
        ClearPreview();
        UEvent.TogglePreview(true);
        Utility.ReleaseUnusedAssets().Forget();
    }

    /// <summary>The opening steps that every <c>ShowPreview</c> takes.</summary>
    protected void BaseSetup()
    {
        Show();
        UEvent.TogglePreview(false);
        SetupMask();

        // A sheet opened again while it is shown keeps its one listener per button.
        if (!IsWired)
        {
            AsignButtons(true);
            IsWired = true;
        }
        Scroll.ResetPosition();
        FillPreview();
    }

    protected void SetupMask() => Mask?.Padding = new Insets(0, -SafeArea.TopOffset, 0, -SafeArea.BottomOffset);

    /// <summary>Adds a listener that <see cref="AsignButtons"/> with false removes again.</summary>
    protected void Wire(ButtonElement? button, Action handler)
    {
        if (button is null)
            return;
        button.OnClick.AddListener(handler);
        _wired.Add((button, handler));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unwire();
    }

    private void Unwire()
    {
        if (!IsWired)
            return;
        AsignButtons(false);
        IsWired = false;
    }
}

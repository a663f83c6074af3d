namespace Orvenda.Guide;

/// <summary>The view shown while a downloaded venue is read from its cache to be opened. The opened scene hides it.</summary>
public sealed class LoadingLocationPreviewHandler : ViewComponent<LoadingLocationPreviewHandler>, IVenueLoadingSheet
{
    public TextElement? TitleText { get; init; }

    public override void Show()
    {
        TitleText?.SetTextForce(DATA.Ref?.SelectedLocation?.MainData.Name ?? "");
        base.Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.LoadingSheet = this;
        Listen(LocationItem.OnOpening, Show);
    }

    protected override void OnDisable()
    {
        if (ARScreens.LoadingSheet == this)
            ARScreens.LoadingSheet = null;
    }
}

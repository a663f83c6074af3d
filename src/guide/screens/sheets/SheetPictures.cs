namespace Orvenda.Guide;

/// <summary>
/// The top of a sheet: the pictures with their close button, over whose foot the paper panel rises. A sheet with no
/// picture to show drops them, and its panel starts at the top, below the unsafe edge, with its own close button.
/// </summary>
public sealed class SheetPictures : RectComponent
{
    /// <summary>The panel and its padding as they stand under the pictures.</summary>
    public required UiObject Panel { get; init; }

    public required Insets PanelMargin { get; init; }

    public required Insets PanelPadding { get; init; }

    public bool IsShown => Owner.IsActive;

    public void Toggle(bool shown)
    {
        IsActive = shown;
        Panel.Margin = shown ? PanelMargin : PanelMargin with { Top = 0 };
        Panel.Get<Layout>().Padding = shown ? PanelPadding : PanelPadding with { Top = PanelPadding.Top + SafeArea.TopOffset };
    }
}

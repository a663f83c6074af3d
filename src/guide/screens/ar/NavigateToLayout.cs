/*
 * Builds the bar and hands its parts to a NavigateTo on the root. The bar starts out of sight, and
 * NavigateTo moves it between the two positions worked out here.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The white bar at the foot of the screen that names the item being walked to.</summary>
public static class NavigateToLayout
{
    private const float BarHeight = 80;

    public static UiObject Build()
    {
        var name = Text(out var targetName, Typo.Heading, maxLines: 1);
        var bar = Row(Space.M,
                Thumb(out var photo, 52),
                Column(Space.XS / 2, Words("ARWalkingTo", Typo.Caption, Palette.Muted, maxLines: 1), name).FillWidth(),
                Tag(out var distance))
            .Named("Bar").Height(BarHeight).Padding((Space.L, Space.M))
            .With(new Image { Color = Palette.Card, Radius = Radius.Card })
            .With(new Button())
            .With(new ButtonElement(), out var button);
        var targetPlace = new Vector2(0, Space.L);
        // The pivot is on the bar's lower edge, so at -80 - Space.L its top edge lies Space.L
        // below the foot of the root, fully out of view.
        var defaultPlace = new Vector2(0, -BarHeight - Space.L);
        // Keeps the layout from placing the bar, whose position NavigateTo sets itself.
        bar.IgnoreLayout = true;
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // The anchors span the full width, so the negative x is taken off it: Space.L of margin on
        // either side. Vertically the anchors coincide, and y is the plain height.
        bar.SizeDelta = new Vector2(-2 * Space.L, BarHeight);
        bar.AnchoredPosition = defaultPlace;

        var root = Layers().Named("Navigating to").With(new Canvas()).Holding(bar);
        root.Add(new NavigateTo
        {
            Bar = bar,
            DefaultPositions = defaultPlace,
            TargetPositions = targetPlace,
            Distance = distance,
            TargetButton = button,
            LayoutComponent = bar.Get<LayoutComponent>(),
            TargetName = targetName,
            TargetPhoto = photo,
        });
        return root;
    }
}

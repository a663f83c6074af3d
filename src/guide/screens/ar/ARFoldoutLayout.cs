using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The short message at the top of the screen after the app comes back to the front.</summary>
public static class ARFoldoutLayout
{
    public static UiObject Build()
    {
        var pill = Row(Space.S, Icon("refresh", 22, Palette.White), Words("ARFoldoutText", Typo.Label, Palette.White, maxLines: 2).FillWidth())
            .Named("Message").Padding((Space.L, Space.M))
            .With(new Image { Color = Palette.Overlay, Radius = Radius.Card });
        // Below the top bar and clear of the column of round buttons down the side, which it would otherwise cover.
        const float bar = Space.L + Space.Touch + Space.M;
        const float side = Space.L + Space.Touch + Space.S;
        return Column(pill).Named("Focus message").Padding(new Insets(Space.L, bar, side, 0))
            .With(new Canvas())
            .With(new CanvasGroup { BlocksInput = false })
            .With(new ARFoldoutMessage());
    }
}

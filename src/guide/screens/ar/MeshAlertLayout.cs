using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The warning that the visitor stands off the walkable floor, which the path finder shows while it is so.</summary>
public static class MeshAlertLayout
{
    public static UiObject Build(PathFinder finder)
    {
        var pill = Row(Space.S, Icon("warning", 22, Palette.Gold), Words("ARMeshAlert", Typo.Label, Palette.White, maxLines: 2).FillWidth())
            .Named("Message").Padding((Space.L, Space.M))
            .With(new Image { Color = Palette.Overlay, Radius = Radius.Card });
        // Where the message after a return to the front stands: below the top bar, clear of the buttons down the side.
        const float bar = Space.L + Space.Touch + Space.M;
        const float side = Space.L + Space.Touch + Space.S;
        var alert = Column(pill).Named("Off the floor").Padding(new Insets(Space.L, bar, side, 0))
            .With(new Canvas())
            .With(new CanvasGroup { BlocksInput = false });
        alert.IsActive = false;
        finder.MeshAlert = alert;
        return alert;
    }
}

using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The version gate: a picture, what is wrong, and the buttons at the foot.</summary>
public static class VersionLayout
{
    /// <param name="skipable">Whether the user may go on with the present version.</param>
    public static UiObject Build(bool skipable)
    {
        var message = Column(Space.M,
                Badge("system_update", 96, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Gap(Space.S),
                Words(skipable ? "NewVersionTitle" : "OldVersionTitle", Typo.Title, align: TextAlign.Center),
                Words(skipable ? "NewVersionText" : "OldVersionText", Typo.Body, Palette.Muted, align: TextAlign.Center))
            .Padding(Space.XL);

        var skip = skipable ? SoftButton(out _, "Skip") : null;
        var buttons = Column(Space.S, MainButton(out var update, "Update", "download"), skip).Padding(Space.L);

        return Column(Spring(), message, Spring(), buttons)
            .Named(skipable ? "Latest version screen" : "Minimum version screen")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new VersionScreen { Skipable = skipable, Update = update, Skip = skip?.Find<Orvenda.Collections.UI.ButtonElement>() });
    }
}

using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A card over the dimmed profile that asks before signing out.</summary>
public static class ExitLayout
{
    public static UiObject Build()
    {
        var card = Card(Space.XL, Space.M,
                Badge("logout", 56, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Words("LogoutTitle", Typo.Title, align: TextAlign.Center),
                Words("LogoutText", Typo.Body, Palette.Muted, align: TextAlign.Center),
                Gap(Space.S),
                MainButton(out var exit, "Logout", "logout"),
                SoftButton(out var back, "Cancel"))
            .Aligned(Align.Stretch, Align.Center).Margins(Space.L);
        back.Button.IsBack = true;
        return Layers(card).Named("Exit screen")
            .With(new Image { Color = Palette.Scrim })
            .With(new Canvas())
            .With(new ExitScreen { ExitButton = exit, BackButton = back });
    }
}

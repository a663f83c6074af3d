using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A card over the dimmed profile that asks before signing out.</summary>
public static class ExitLayout
{
    public static UiObject Build()
    {
        var card = MessageCard("logout", "LogoutTitle", "LogoutText",
            MainButton(out var exit, "Logout", "logout"),
            SoftButton(out var back, "Cancel"));
        back.Button.IsBack = true;
        return Dialog("Exit screen", card, Align.Center).With(new ExitScreen { ExitButton = exit, BackButton = back });
    }
}

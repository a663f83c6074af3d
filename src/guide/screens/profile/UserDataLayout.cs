/*
 * Builds the personal data sub-screen, a card with two captioned values and a note below it, and
 * hands the two value elements to UserDataScreen.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The personal data: what the account holds on the device.</summary>
public static class UserDataLayout
{
    /// <summary>
    /// Words places fixed captions by key, while Text gives back an element with no content set
    /// here. The out variables are assigned while the nested arguments are evaluated, so name, id
    /// and frame are ready when With creates the screen.
    /// </summary>
    public static UiObject Build() =>
        SubScreen(out var frame, "UserData",
                Card(Space.L, Space.M,
                    Words("UserName", Typo.Caption, Palette.Muted),
                    Text(out var name, Typo.Heading, maxLines: 1),
                    Divider(),
                    Words("UserNumber", Typo.Caption, Palette.Muted),
                    Text(out var id, Typo.Heading, maxLines: 1)),
                Words("UserDataText", Typo.Caption, Palette.Muted))
            .Named("User data screen")
            .With(new UserDataScreen
            {
                BackButton = frame.Back,
                Scroll = frame.Scroll,
                DynamicLabel = frame.DynamicLabel,
                FixedLabel = frame.FixedLabel,
                UserName = name,
                UserId = id,
            });
}

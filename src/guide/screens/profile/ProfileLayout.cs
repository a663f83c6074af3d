/*
 * Builds the whole profile page as one scrolling column and connects its parts to ProfileScreen.
 * The signed-in and signed-out blocks are both made here, and ProfileScreen.CheckData later
 * decides which is active. Below them come three groups of entries, whose buttons get their
 * actions from ProfileScreen each time it is shown.
 */
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The profile: avatar and name, the two figures, and the groups of entries.</summary>
public static class ProfileLayout
{
    private const float AvatarSize = 104;

    public static UiObject Build()
    {
        var avatar = Photo(out var avatarPhoto, AvatarSize, Radius.Round).Sized(AvatarSize, AvatarSize);
        var edit = IconButton(out var editButton, "edit", Palette.Accent, Palette.White)
            .PinnedTo(new Vector2(1, 0), new Vector2(-Space.XS, 0));
        // The box is wider than the picture by twice Space.S and higher by Space.S, which gives
        // the edit button room around the 104 picture.
        var face = Layers(avatar, edit).Named("Avatar").Sized(AvatarSize + 2 * Space.S, AvatarSize + Space.S).Aligned(Align.Center);

        // This block becomes DataContainer. Its two figures show the combined score and count that
        // CheckData computes, not only those of the achievements.
        var signedIn = Column(Space.M,
                face,
                Text(out var name, Typo.Title, maxLines: 1, align: TextAlign.Center).Aligned(Align.Stretch),
                Row(Space.M, Figure(out var score, "Points"), Figure(out var count, "Achievements")))
            .Named("Signed in");

        // This block becomes NoDataContainer, active exactly when the signed-in block is not. Its
        // login button gets its listener in ScreenButtonSetup like the entries do.
        var signedOut = Card(Space.XL, Space.M,
                Badge("person", 64, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Words("ProfileSignedOutTitle", Typo.Title, align: TextAlign.Center),
                Words("ProfileSignedOutText", Typo.Body, Palette.Muted, align: TextAlign.Center),
                Gap(Space.XS),
                MainButton(out var login, "LoginButton", "login"))
            .Named("Signed out");

        // CheckData does not switch these four entries, so they stay available to a signed-out
        // user.
        var rewards = EntryGroup(
            Entry(out var coins, "stars", "Coins"),
            Entry(out var awards, "military_tech", "Awards"),
            Entry(out var arrows, "navigation", "ArrowStyle"),
            Entry(out var downloads, "download", "Downloads"));
        // Signing out hides the user data and exit entries one by one through their buttons, while
        // language and terms stay, so the group itself must remain active.
        var settings = EntryGroup(
            Entry(out var userData, "badge", "UserData"),
            Entry(out var language, "language", "Language"),
            Entry(out var terms, "description", "Terms"),
            Entry(out var exit, "logout", "Logout", mirrors: true));
        // The group is kept as WebLinks so that CheckData can hide the three entries together when
        // no site is set.
        var web = EntryGroup(
            Entry(out var addLocation, "add_business", "AddLocation"),
            Entry(out var support, "support_agent", "Support"),
            Entry(out var about, "info", "About"));

        // Both account blocks sit in the same column ahead of the entries, so whichever is active
        // appears at the top of the page.
        var body = Column(Space.M, signedIn, signedOut, rewards, settings, web)
            .Padding(new Insets(Space.L, Space.XL, Space.L, Space.XL));
        // The scroll view from the out parameter is discarded, because ProfileScreen resets the
        // position through the ScrollElement attached here.
        return Column(Scroll(out _, body).FillHeight().With(new ScrollElement(), out var scroll))
            .Named("Profile screen")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new ProfileScreen
            {
                Avatar = avatarPhoto,
                DataContainer = signedIn,
                NoDataContainer = signedOut,
                Name = name,
                SubAchievementsCount = count,
                SubAchievementsScore = score,
                EditButton = editButton,
                CoinsButton = coins,
                AwardsButton = awards,
                ArrowsButton = arrows,
                LocationsButton = downloads,
                UserDataButton = userData,
                LanguageButton = language,
                TermsButton = terms,
                ExitButton = exit,
                AddLocationButton = addLocation,
                SupportButton = support,
                AboutButton = about,
                WebLinks = web,
                LoginButton = login,
                Scroll = scroll,
            });
    }
}

/*
 * Plays through the profile, avatar, arrow, achievement and download screens by tapping on a
 * simulated device. AccountTown holds the backend and GuideDevice one device linked to it;
 * screens, user data and stored credentials are reached through static members, so a test uses one
 * device at a time. Actions that wait for the backend or for loading are followed by Loop.Until on
 * the state they lead to, and only then are the screens checked.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests;

/// <summary>The profile and its sub-screens, driven as a visitor would, against the local backend.</summary>
public sealed class ProfileTests
{
    private const string Password = "Clock1790";

    [Fact]
    public void A_user_picks_an_avatar_and_an_arrow_earns_an_achievement_and_finds_the_progress_on_a_second_device()
    {
        using var town = AccountTown.Open();
        // The phone is closed before the tablet opens under a link of its own, while the town
        // stays open. What the tablet shows after the login therefore comes from the account and
        // not from the phone.
        using (var phone = new GuideDevice(GuideDevice.Link(town, "phone")))
        {
            phone.SignUp("leila", Password);
            var profile = OpenProfile(phone);
            Assert.True(profile.DataContainer.IsShown);
            Assert.Equal("leila", profile.Name.DefaultText);

            phone.Tap(profile.EditButton);
            var avatars = AvatarsScreen.Required;
            phone.Loop.Until(() => avatars.Buttons.Count == 2);
            phone.Tap(avatars.Buttons[1]);
            // The mark is checked only after the user's data carries the new avatar, which shows
            // that the choice went through.
            phone.Loop.Until(() => GuideDevice.Data.UserLoginData.avatar.EndsWith("owl.png", StringComparison.Ordinal));
            Assert.Equal([false, true], avatars.Buttons.Select(button => button.State));

            // A change that the backend refuses puts the mark back on the avatar in use.
            var token = Platform.Credentials.Get(Loader.AccessTokenKey)!;
            // A token the backend does not accept makes the choice fail. The real one is put back
            // below, because the achievements later in this test need it.
            Platform.Credentials.Set(Loader.AccessTokenKey, "expired");
            phone.Tap(avatars.Buttons[0]);
            // The marks end as they began, so they cannot tell when the refusal has arrived; the
            // log line can.
            phone.Loop.Until(() => phone.Loop.Lines.Any(line => line.Text.Contains("Fail to select Avatar")));
            Assert.Equal([false, true], avatars.Buttons.Select(button => button.State));
            Platform.Credentials.Set(Loader.AccessTokenKey, token);
            phone.Tap(avatars.BackButton);

            phone.Tap(profile.ArrowsButton);
            var arrows = ArrowsScreen.Required;
            phone.Tap(arrows.Buttons[2]);
            phone.Tap(arrows.BackButton);
            // The screen is opened a second time so that the mark is also seen to survive closing
            // it; the preference holds the index of the tapped arrow, 2.
            phone.Tap(profile.ArrowsButton);
            Assert.Equal(2, Platform.Preferences.GetInt(ArrowsScreen.ArrowKey));
            Assert.Equal([false, false, true, false], arrows.Buttons.Select(button => button.State));
            phone.Tap(arrows.BackButton);

            var step = SubAchievementsScreen.Required;
            var whole = AchievementsScreen.Required;
            phone.Run(() => Loader.DoneAchievements(AccountTown.FirstStep));
            Assert.True(step.IsVisible);
            Assert.Equal(("Find the tower clock", "1/2", "+ 20 XP"), (step.SubAchievementText.DefaultText, step.Progress.DefaultText, step.SimpleTag.DefaultText));
            phone.Tap(step.ContinueButton);
            // One of two steps is done, so closing the step's pop-up must not bring up the one for
            // the whole achievement.
            Assert.False(whole.IsVisible);

            phone.Run(() => Loader.DoneAchievements(AccountTown.LastStep));
            Assert.Equal(("2/2", 1f), (step.Progress.DefaultText, step.ProgressElement.FillAmount));
            phone.Tap(step.CloseButton);
            Assert.True(whole.IsVisible);
            Assert.Equal(("Clockwatcher", "+ 50 XP"), (whole.AchievementText.DefaultText, whole.SimpleTag.DefaultText));
            phone.Tap(whole.ContinueButton);

            profile = OpenProfile(phone);
            // The 2 counts the steps; only one whole achievement has been earned.
            Assert.Equal(("2", "50"), (profile.SubAchievementsCount.DefaultText, profile.SubAchievementsScore.DefaultText));

            phone.Tap(profile.ExitButton);
            // The profile's exit button only opens a screen that asks again; the button there logs
            // out and removes the stored token.
            phone.Tap(ExitScreen.Required.ExitButton);
            Assert.True(profile.NoDataContainer.IsShown);
            Assert.False(profile.DataContainer.IsShown);
            Assert.False(profile.ExitButton.Rect.IsShown);
            Assert.Null(Platform.Credentials.Get(Loader.AccessTokenKey));
        }

        using var tablet = new GuideDevice(GuideDevice.Link(town, "tablet"));
        tablet.LogIn("leila", Password);
        var again = OpenProfile(tablet);
        Assert.Equal(("leila", "2", "50"), (again.Name.DefaultText, again.SubAchievementsCount.DefaultText, again.SubAchievementsScore.DefaultText));
        Assert.EndsWith("owl.png", GuideDevice.Data.UserLoginData.avatar, StringComparison.Ordinal);
    }

    [Fact]
    public void A_downloaded_venue_is_listed_until_it_is_deleted_and_then_the_list_says_it_is_empty()
    {
        using var town = AccountTown.Open();
        using var phone = new GuideDevice(GuideDevice.Link(town, "phone"));
        var museum = GuideDevice.Data.GetLocationById(AccountTown.Museum)!;
        GuideDevice.Data.SelectedLocation = museum;
        phone.Run(() => museum.DownloadAsync(_ => { }));

        var profile = OpenProfile(phone);
        phone.Tap(profile.LocationsButton);
        var downloads = LoadedScreen.Required;
        phone.Loop.Until(() => downloads.Cards.Count == 1);
        Assert.False(downloads.NoLoaded.IsShown);

        var card = downloads.Cards.Values.Single();
        Assert.Equal("Clock Museum", card.TitleText!.DefaultText);
        phone.Tap(card.DeleteButton);
        phone.Loop.Step(2);

        Assert.Empty(downloads.Cards);
        Assert.True(downloads.NoLoaded.IsShown);
        // The loader is asked as well, so that a card which merely vanished from the screen would
        // not pass for a deleted venue.
        Assert.Empty(Loader.GetLoadedLocations());
    }

    [Fact]
    public void The_achievements_tab_shown_twice_lists_each_venue_once_and_its_search_matches_titles_and_venue_names()
    {
        using var town = AccountTown.Open();
        using var phone = new GuideDevice(GuideDevice.Link(town, "phone"));
        // Both calls run together, so the second comes before the first has filled the list, the
        // case in which a venue could be listed twice.
        phone.Do(() =>
        {
            UEvent.InvokeAction("ShowAchievements");
            UEvent.InvokeAction("ShowAchievements");
        });
        var tab = AchievementScreen.Required;
        phone.Loop.Until(() => tab.Cards.Count == 1 && tab.Cards.Values.Single().AchievementsCount == 1);
        // The wait can end at the first card, so another second of frames gives a late duplicate
        // time to appear; Single would then throw.
        phone.Loop.Pass(1);
        var card = tab.Cards.Values.Single();
        Assert.Equal("Clock Museum", card.Name);

        (string Query, bool Shown)[] cases = [("WATCHER", true), ("clock museum", true), ("sundial", false), ("", true)];
        // WATCHER finds Clockwatcher inside the word and in any case, clock museum finds the
        // venue's name, and sundial finds nothing. The empty query comes last to show that it
        // brings the hidden card back.
        foreach (var (query, shown) in cases)
        {
            phone.Type(tab.NameField, query);
            Assert.Equal((shown, !shown), (card.Rect.IsShown, tab.NoFound.IsShown));
        }
    }

    /// <summary>
    /// The profile has to be visible as soon as the action has run; no frames are waited for here.
    /// </summary>
    private static ProfileScreen OpenProfile(GuideDevice device)
    {
        device.Do(() => UEvent.InvokeAction("ShowProfile"));
        var profile = ProfileScreen.Required;
        Assert.True(profile.IsVisible);
        return profile;
    }
}

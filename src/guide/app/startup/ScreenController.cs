using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// The Main scene's switch between its screens: home when the scene opens, then home, profile or achievements as the
/// tab bar asks. A screen that the scene lacks is never switched to, so the user is not left on an empty page.
/// </summary>
public sealed class ScreenController : Component
{
    public required HomeScreen Home { get; init; }

    public TabBar? Tabs { get; init; }

    /// <summary>How to show and hide the profile screen.</summary>
    public (Action Show, Action Hide)? Profile { get; init; }

    public (Action Show, Action Hide)? Achievements { get; init; }

    public void HandleAction(string action)
    {
        switch (action)
        {
            case "ShowHome":
                Home.Show();
                Profile?.Hide();
                Achievements?.Hide();
                Tabs?.Select(action);
                UEvent.TogglePreview(true);
                break;
            // The other tab's screen goes too: left open, it would stand over the one asked for.
            case "ShowProfile" when Profile is { } profile:
                Home.Hide();
                Achievements?.Hide();
                profile.Show();
                Tabs?.Select(action);
                UEvent.TogglePreview(false);
                break;
            case "ShowAchievements" when Achievements is { } achievements:
                Home.Hide();
                Profile?.Hide();
                achievements.Show();
                Tabs?.Select(action);
                UEvent.TogglePreview(false);
                break;
        }
    }

    protected override void OnEnable() => Listen(UEvent.Action, HandleAction);

    /// <summary>Home first; then the sheets of the venue and the route that were in use, as when coming back from AR.</summary>
    protected override void OnStart()
    {
        Tabs?.Offer("ShowProfile", Profile is not null);
        Tabs?.Offer("ShowAchievements", Achievements is not null);
        HandleAction("ShowHome");
        TellOfLostAccounts();
        if (DATA.Ref?.SelectedLocation is { ID: not -1 } venue)
            HomeScreen.OpenPreview(venue);
        if (DATA.Ref?.SelectedRoute is { id: not -1 } route)
            RoutePreviewHandler.Ref?.ShowPreview(route);
    }

    /// <summary>
    /// The backend's accounts were damaged and begun again: the stored token opens nothing any more, and the visitor, who
    /// would otherwise only find themselves signed out, is told to log in again.
    /// </summary>
    private static void TellOfLostAccounts()
    {
        if (CORE.Ref?.Settings is not { AccountsWereReset: { } wereReset } settings || PreviewNotice.Ref is not { } notice)
            return;
        settings.AccountsWereReset = null;
        if (!wereReset())
            return;
        if (DATA.Ref is { Authenticated: false })
            Platform.Credentials.Delete(Loader.AccessTokenKey);
        notice.Show("AccountsResetTitle", "AccountsResetText");
    }
}

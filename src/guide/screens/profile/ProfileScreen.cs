/*
 * Runs the profile page: it shows the account's figures and routes each button to a sub-screen, a
 * web page or the login scene. Show connects the buttons, then reads the current data into the
 * page, and Hide disconnects them. Sub-screens are reached through their static Ref, so an entry
 * does nothing while its screen has no instance. Other screens call back in here: ExitScreen shows
 * the page again after a logout, AvatarsScreen passes on a new picture, and AwardsScreen borrows
 * the quiz score and the digit conversion.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// The user's page: name, avatar, completed sub-achievements and score, or a login prompt when signed out; and the
/// entries that open the sub-screens and the maker's web pages.
/// </summary>
public sealed class ProfileScreen : ViewComponent<ProfileScreen>
{
    public required ImagePhoto Avatar { get; init; }

    /// <summary>The signed-in block.</summary>
    public required UiObject DataContainer { get; init; }

    /// <summary>The login prompt.</summary>
    public required UiObject NoDataContainer { get; init; }

    public required TextElement Name { get; init; }

    public required TextElement SubAchievementsCount { get; init; }

    public required TextElement SubAchievementsScore { get; init; }

    public required ButtonElement EditButton { get; init; }

    public required ButtonElement CoinsButton { get; init; }

    public required ButtonElement AwardsButton { get; init; }

    public required ButtonElement ArrowsButton { get; init; }

    public required ButtonElement LocationsButton { get; init; }

    public required ButtonElement UserDataButton { get; init; }

    public required ButtonElement LanguageButton { get; init; }

    public required ButtonElement TermsButton { get; init; }

    public required ButtonElement ExitButton { get; init; }

    public required ButtonElement AddLocationButton { get; init; }

    public required ButtonElement SupportButton { get; init; }

    public required ButtonElement AboutButton { get; init; }

    /// <summary>The group of the three web pages, hidden when no web site is set.</summary>
    public required UiObject WebLinks { get; init; }

    public required ButtonElement LoginButton { get; init; }

    public required ScrollElement Scroll { get; init; }

    /// <summary>
    /// Computed afresh at each read, so CheckData takes the pair once and splits it.
    /// </summary>
    public (int Count, int Score) AchievementData => DATA.Required.GetComplitedSubachievements();

    public (int Count, int Score) RouteData => DATA.Required.GetComplitedRoutes();

    /// <summary>The awards of the answered quizzes of every route of every venue.</summary>
    public int QuizScore
    {
        // Walks every route again at each read. A quiz adds its full award if its id is among the
        // answered ones: awards of 10, 5 and 20 with the first two answered give 15.
        get
        {
            var score = 0;
            // Loaded once before the loops, so that all routes are checked against the same set of
            // answered ids.
            var answered = QuizList.LoadQuiz();
            // Venues without routes are skipped before their LoadedData is touched.
            foreach (var venue in DATA.Required.LocationsData.Where(venue => venue.RoutesCount > 0))
            {
                foreach (var route in venue.LoadedData.RouteList.routes)
                    score += route.QuizList.Where(quiz => answered.Contains(quiz.id)).Sum(quiz => quiz.award);
            }
            return score;
        }
    }

    /// <summary>
    /// Empty when there is no CORE instance or no site is set, and CheckData hides the web entries
    /// in that case. Paths such as "/support" are appended directly, so the setting should not end
    /// in a slash.
    /// </summary>
    private static string Site => CORE.Ref?.Settings.MakerSite ?? "";

    public override void Show()
    {
        base.Show();
        // Listeners are connected at showing and removed in Hide, so the entries react only while
        // the page is shown.
        ScreenButtonSetup(true);
        CheckData();
        Scroll.ResetPosition();
    }

    public override void Hide()
    {
        base.Hide();
        ScreenButtonSetup(false);
    }

    /// <summary>Gives each entry exactly one listener, however often the profile is shown.</summary>
    public void ScreenButtonSetup(bool state)
    {
        (ButtonElement Button, Action Act)[] entries =
        [
            (EditButton, () => AvatarsScreen.Ref?.Show()),
            (CoinsButton, () => CoinsScreen.Ref?.Show()),
            (AwardsButton, () => AwardsScreen.Ref?.Show()),
            (ArrowsButton, () => ArrowsScreen.Ref?.Show()),
            (LocationsButton, () => LoadedScreen.Ref?.Show()),
            (UserDataButton, () => UserDataScreen.Ref?.Show()),
            (LanguageButton, () => LanguageScreen.Ref?.Show()),
            (TermsButton, () => TermsScreen.Ref?.Show()),
            (ExitButton, () => ExitScreen.Ref?.Show()),
            (AddLocationButton, () => OpenURL(Site + "/location", true)),
            (SupportButton, () => OpenURL(Site + "/support", true)),
            (AboutButton, () => OpenURL(Site + "/about", true)),
            (LoginButton, () => UEvent.InvokeAction("Restart/Login")),
        ];
        foreach (var (button, act) in entries)
        {
            // Removal runs for both states. It has to precede AddListener because Show can run
            // twice without a Hide between, as when ExitScreen shows the profile again, and a tap
            // would then act twice.
            button.RemoveAllListeners();
            if (state)
                button.OnClick.AddListener(act);
        }
    }

    /// <summary>
    /// Brings the page in line with the current data. It is called from Show, so a change made
    /// while the page stays open appears only at the next Show or call.
    /// </summary>
    public void CheckData()
    {
        var data = DATA.Required;
        var signedIn = data.Authenticated;
        DataContainer.IsActive = signedIn;
        NoDataContainer.IsActive = !signedIn;
        // These three need an account, so they follow the signed-in state, while the other entries
        // are left alone.
        EditButton.IsActive = ExitButton.IsActive = UserDataButton.IsActive = signedIn;
        WebLinks.IsActive = Site.Length > 0;
        // When signed out the name keeps its old text, which is not seen because its block is
        // inactive.
        if (signedIn)
            Name.SetTextForce(data.UserLoginData.username);

        // The page adds achievements and routes together: 5 sub-achievements and 2 routes show as
        // 7. The score is summed the same way, with the quiz awards on top.
        var (countA, scoreA) = AchievementData;
        var (countR, scoreR) = RouteData;
        SubAchievementsCount.SetTextForce(Digits(countA + countR));
        SubAchievementsScore.SetTextForce(Digits(scoreA + scoreR + QuizScore));
        // This runs for a signed-out user too, so UserLoginData must exist even then. An empty
        // avatar address leads to a reset of the picture.
        UpdateAvatar(data.UserLoginData.avatar);
    }

    /// <summary>
    /// Also called by AvatarsScreen after the server accepts a choice, so the picture changes
    /// without a full CheckData.
    /// </summary>
    public void UpdateAvatar(string? url)
    {
        if (string.IsNullOrEmpty(url))
            Avatar.Reset();
        else
            Avatar.URL = url;
    }

    /// <param name="asURL">Whether the value is an address; otherwise it is a key of the server's configuration.</param>
    public void OpenURL(string value, bool asURL)
    {
        var address = asURL ? value : DATA.Required.ConfigurationValue(value);
        // Only absolute http and https addresses are opened, and anything else is ignored
        // silently. With an empty Site the value would be just "/support", which does not pass.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http")
            Platform.Links.Open(address);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The login button only raises the "Restart/Login" action, and this listener is what turns
        // it into a scene change.
        Listen(UEvent.Action, HandleAction);
    }

    /// <summary>
    /// Receives every name raised through UEvent.Action, so names other than "Restart/Login" must
    /// fall through without effect.
    /// </summary>
    public void HandleAction(string name)
    {
        if (name == "Restart/Login")
            SCENE.LoadScene(SceneType.Entering);
    }

    /// <summary>A number in the digits of the interface's language: Arabic is read with its own.</summary>
    public static string Digits(int number)
    {
        // The invariant culture gives ASCII digits whatever the device's settings, which the
        // conversion below relies on.
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Each ASCII digit is moved by its distance from '0' into the block that starts at U+0660,
        // so 42 becomes U+0664 U+0662. Other characters, such as a minus sign, are kept. Without a
        // DATA instance the plain text is returned.
        return DATA.Ref?.CurrentLanguage == SystemLanguage.Arabic
            ? string.Concat(text.Select(letter => char.IsAsciiDigit(letter) ? (char)('\u0660' + (letter - '0')) : letter))
            : text;
    }
}

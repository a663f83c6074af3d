using Orvenda.Engine.Device;

namespace Orvenda.Guide;

// The configuration, the profile and the achievements. None of them is cached.
public static partial class Loader
{
    /// <summary>The name under which the credential store keeps the signed-in user's token.</summary>
    public const string AccessTokenKey = "accessToken";

    private static string AchievementsAddress => string.Format(API.GET["Achievement"], Data.GetLangCode());

    /// <returns>Whether a configuration came.</returns>
    public static async Task<bool> GetConfiguration()
    {
        var address = API.GET["Configuration"] + Requests.Query("ru");
        if (await Requests.Fetch<Dictionary<string, string>>("[Configuration]", address) is not { } answer)
            return false;

        Data.Configuration = answer.Record;
        DebugLog.Info(answer.Text);
        OnConfigurationLoaded.Invoke();
        return true;
    }

    /// <summary>Signs the user in with the stored token, if the backend accepts it, and refreshes the achievements.</summary>
    public static async Awaitable GetToken(bool connection)
    {
        var token = connection ? Platform.Credentials.Get(AccessTokenKey) : null;
        var signedIn = !string.IsNullOrEmpty(token) && await GetProfile(token);
        if (signedIn)
            GetAvatars().Forget();
        if (connection)
            await GetAchievements(signedIn ? token : null);
        OnTokenLoaded.Invoke(signedIn);
    }

    public static async Awaitable GetAvatars()
    {
        if (await Requests.Get<List<Avatar>>("[Avatar]", API.GET["Avatar"], Data.Token) is not { } avatars)
            return;
        Data.AvatarList = new() { avatars = avatars };
        OnAvatarsLoaded.Invoke();
    }

    public static Awaitable GetAchievements() => GetAchievements(SignedInToken);

    /// <summary>Rebuilds the flat list of sub-achievements.</summary>
    public static void GetAllImageIds() => Data.AllSubAchievements =
        [.. Data.AchievementList.Achievements.SelectMany(group => group.achievements).SelectMany(parent => parent.achievements)];

    /// <summary>
    /// Marks a sub-achievement done, announces it and reports it. The mark comes first, so that a further scan or tap
    /// while the report is on its way, or after a report the backend refused, completes nothing again; the next refresh
    /// of the achievements brings the backend's own state.
    /// </summary>
    public static async Awaitable DoneAchievements(int id)
    {
        if (DATA.Ref?.GetSubAchievementByID(id) is not { done: false } sub)
            return;

        sub.done = true;
        OnSubAchievementsComplete.Invoke(sub);
        UEvent.InvokeSubAchievementCompleted(sub);
        var parent = Data.GetAchievementBySubAchieve(sub);
        AnaliticWrapper.instance?.LogEvent(
            "done_subachievement",
            ("subachieveTitle", sub.title),
            ("subachieveId", sub.id),
            ("subachieveType", sub.linkType.ToString()),
            ("achieveTitle", parent?.title),
            ("achieveId", parent?.id));

        var token = Platform.Credentials.Get(AccessTokenKey);
        if (await Requests.Post("", AchievementsAddress, token, new Dictionary<string, int> { ["sub_achievement_id"] = id }))
            await GetAchievements();
    }

    private static async Task<bool> GetProfile(string token)
    {
        var response = await Requests.Send("[Token]", API.GET["Token"], token);
        if (await Requests.Read<UserLoginData>(response) is not { } profile)
        {
            AnaliticWrapper.instance?.LogEvent("token_load_error", ("error_message", response.Error?.ToString()));
            return false;
        }

        Data.UserLoginData = profile;
        Data.Token = token;
        AnaliticWrapper.instance?.LogEvent("token_getted", ("username", profile.username));
        return true;
    }

    private static async Awaitable GetAchievements(string? token)
    {
        if (await Requests.Get<AchievementGroupList>("", AchievementsAddress, token) is { } achievements)
        {
            Data.AchievementList = achievements;
            GetAllImageIds();
            OnAchievementsLoaded.Invoke();
        }
        Utility.ReleaseUnusedAssets().Forget();
    }
}

using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>The avatars that the backend offers; a tap makes one the user's, on the server.</summary>
public sealed class AvatarsScreen : ListView<AvatarsScreen>
{
    /// <summary>The preference with the id of the avatar last set successfully.</summary>
    public const string AvatarKey = "avatar";

    /// <summary>Where the avatar buttons go.</summary>
    public required UiObject Grid { get; init; }

    /// <summary>Makes the button of the avatar with an id.</summary>
    public required Func<int, UiObject> Avatar { get; init; }

    public int Delay { get; init; } = 125;

    public List<AvatarButtonElement> Buttons { get; } = [];

    /// <summary>The id of the avatar last set successfully, or -1.</summary>
    private static int ChosenId => Platform.Preferences.HasKey(AvatarKey) ? Platform.Preferences.GetInt(AvatarKey) : -1;

    /// <summary>Marks exactly the avatar with this id.</summary>
    public void IndicatorClick(int index)
    {
        foreach (var button in Buttons)
            button.State = button.Index == index;
    }

    /// <summary>One button for each avatar on offer.</summary>
    public override async Awaitable Fill(CancellationToken token) =>
        await ListFill.Run((DATA.Required.AvatarList.avatars ?? []).DistinctBy(avatar => avatar.id), AddAvatar, Delay, token, "avatar");

    /// <summary>Asks the backend to make this avatar the user's. A refusal puts the mark back on the avatar in use.</summary>
    public async Awaitable UpdateAvatar(int id)
    {
        var user = DATA.Required.UserLoginData;
        var body = new UserUpdate(id, user.phone.Length == 0 ? "0" : user.phone, user.gender);
        var token = Platform.Credentials.Get(Loader.AccessTokenKey);
        var response = await NetworkUtility.Request.Put.Data(API.GET["Token"], token, body);
        if (response.Success && response.Convert<UserLoginData>() is { } updated)
            Success(updated, id);
        else
            Failure();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(UEvent.AvatarSelected, IndicatorClick);
    }

    private void Success(UserLoginData updated, int id)
    {
        DebugLog.Info("Avatar selected.");
        DATA.Required.UserLoginData = updated;
        ProfileScreen.Ref?.UpdateAvatar(updated.avatar);
        Platform.Preferences.SetInt(AvatarKey, id);
    }

    private void Failure()
    {
        DebugLog.Warning($"[{Owner.Name}]: Fail to select Avatar.");
        IndicatorClick(ChosenId);
    }

    private void AddAvatar(Avatar avatar)
    {
        var name = $"ID: {avatar.id}";
        var button = Grid.AddChild(Avatar(avatar.id).Named(name)).Get<AvatarButtonElement>();
        button.URL = avatar.image;
        button.OnClick.AddListener(() => UpdateAvatar(button.Index).Forget());
        Buttons.Add(button);
        button.State = avatar.id == ChosenId;
        Scroll.ResetContent();
    }

    protected override void Clear() => Utility.ClearList(Buttons);
}

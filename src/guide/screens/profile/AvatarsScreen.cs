using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>The avatars that the backend offers; a tap makes one the user's, on the server.</summary>
public sealed class AvatarsScreen : AddictiveView<AvatarsScreen>
{
    /// <summary>The preference with the id of the avatar last set successfully.</summary>
    public const string AvatarKey = "avatar";

    private CancellationTokenSource _cts = new();

    /// <summary>Where the avatar buttons go.</summary>
    public required UiObject Grid { get; init; }

    /// <summary>Makes the button of the avatar with an id.</summary>
    public required Func<int, UiObject> Avatar { get; init; }

    public int Delay { get; init; } = 125;

    public List<AvatarButtonElement> Buttons { get; } = [];

    /// <summary>The id of the avatar last set successfully, or -1.</summary>
    private static int ChosenId => Platform.Preferences.HasKey(AvatarKey) ? Platform.Preferences.GetInt(AvatarKey) : -1;

    public override void Show()
    {
        base.Show();
        CallCancel();
        Clear();
        Fill(_cts).Forget();
    }

    public override void Hide()
    {
        base.Hide();
        CallCancel();
        Clear();
    }

    /// <summary>Marks exactly the avatar with this id.</summary>
    public void IndicatorClick(int index)
    {
        foreach (var button in Buttons)
            button.State = button.Index == index;
    }

    public async Awaitable Fill(CancellationTokenSource cts)
    {
        var token = cts.Token;
        foreach (var avatar in DATA.Required.AvatarList.avatars ?? [])
        {
            if (token.IsCancellationRequested)
            {
                DebugLog.Info("Operation was cancelled");
                return;
            }
            var name = $"ID: {avatar.id}";
            if (Buttons.Exists(button => button.Owner.Name == name))
                continue;

            var button = Grid.AddChild(Avatar(avatar.id).Named(name)).Find<AvatarButtonElement>()
                ?? throw new InvalidOperationException($"No {nameof(AvatarButtonElement)} component attached to {name}");
            button.URL = avatar.image;
            button.OnClick.AddListener(() => UpdateAvatar(button.Index).Forget());
            Buttons.Add(button);
            button.State = avatar.id == ChosenId;
            Scroll.ResetContent();
            try
            {
                await Wait.Seconds(Delay / 1000.0, token);
            }
            catch (OperationCanceledException)
            {
                // The fill that cancelled this one has the list now; it is not to be cleared from here.
                DebugLog.Info("Fill avatars operation was cancelled");
                return;
            }
        }
    }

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

    private void CallCancel()
    {
        _cts.Cancel();
        _cts.Dispose();
        _cts = new CancellationTokenSource();
    }

    private void Clear() => Utility.ClearList(Buttons);
}

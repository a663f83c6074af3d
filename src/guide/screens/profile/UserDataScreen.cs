namespace Orvenda.Guide;

/// <summary>What the app holds about the signed-in user: the name and the account number.</summary>
public sealed class UserDataScreen : AddictiveView<UserDataScreen>
{
    public required TextElement UserName { get; init; }

    public required TextElement UserId { get; init; }

    public override void Show()
    {
        base.Show();
        var user = DATA.Required.UserLoginData;
        UserName.SetTextForce(user.username);
        UserId.SetTextForce(ProfileScreen.Digits(user.id));
    }
}

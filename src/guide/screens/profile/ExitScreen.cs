/*
 * Wires the sign-out dialog's two buttons, one to sign out and one only to close.
 */
namespace Orvenda.Guide;

/// <summary>Asks before signing out, and then shows the signed-out profile.</summary>
public sealed class ExitScreen : ViewComponent<ExitScreen>
{
    public required ButtonElement ExitButton { get; init; }

    public required ButtonElement BackButton { get; init; }

    public void Exit()
    {
        // Logout comes before the profile's Show, because Show runs CheckData, which reads
        // Authenticated to choose the block to display.
        Enter.Logout();
        Hide();
        ProfileScreen.Ref?.Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(ExitButton.OnClick, Exit);
        Listen(BackButton.OnClick, Hide);
    }
}

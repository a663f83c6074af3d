namespace Orvenda.Guide;

/// <summary>Asks before the route scene is left; the progress so far is kept either way.</summary>
public sealed class ExitPanel : ViewComponent
{
    public required ButtonElement ConfirmButton { get; init; }

    public required ButtonElement CancelButton { get; init; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(ConfirmButton.OnClick, () => SCENE.LoadScene(SceneType.Main));
        Listen(CancelButton.OnClick, Hide);
    }
}

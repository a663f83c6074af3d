namespace Orvenda.Guide;

/// <summary>The home screen with its sheets, the profile and the achievements.</summary>
public static class MainScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var screens = new UiObject("Screens")
            .With(new ScreenCanvas())
            .With(new Image { Color = Palette.Paper });
        return [screens];
    }
}

namespace Orvenda.Guide;

/// <summary>The login scene: the sign-up and login forms, and the privacy policy that they link to.</summary>
public static class EnteringScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var signUp = SignUpLayout.Build();
        var login = LoginLayout.Build();
        var screens = new UiObject("Screens")
            .With(new ScreenCanvas())
            .Holding(signUp, login, TermsLayout.Build());
        var controller = new SceneObject("Entering")
            .With(new EnteringController { SignUpView = signUp.Get<SignUpView>(), LoginView = login.Get<LoginView>() });
        return [controller, screens];
    }
}

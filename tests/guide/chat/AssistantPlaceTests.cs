using Orvenda.Desktop;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Routes;
using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests;

/// <summary>
/// The museum's own assistant in the whole app on the sample town, opened by a tap on its button where a visitor meets
/// it: on the venue's sheet, over the camera in the free visit and in a route. Each time the museum's greeting has to be
/// drawn in the chat that the tap opened.
/// </summary>
public sealed class AssistantPlaceTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    private const string Greeting = "Hello! Ask me about anything in the museum.";
    private const int Museum = 1;

    [Fact]
    public async Awaitable The_museum_sheet_and_the_free_visit_open_the_museum_assistant_and_home_keeps_the_town_one()
    {
        using var folder = new TempFolder();
        var settings = new Settings { DataFolder = folder["device"], ContentFolder = town.Folder };
        await using var backend = await BackendLink.OpenAsync(settings);
        using var display = new OffscreenDisplay(402, 874);
        using var app = new QuestApp(settings, backend);

        app.Finger.Tap(Button("Town assistant"));
        AssertChat(app, display, bot: 0, "Hello!");
        app.Press(Key.Escape);

        app.Tap("City Museum");
        app.Tap("Ask the guide");
        AssertChat(app, display, Museum, Greeting);
        Assert.True(app.Finger.Sees("Guide City Museum"));
        app.Press(Key.Escape);
        Assert.True(LocationPreviewHandler.Required.IsVisible);

        app.Tap("Load");
        app.Finger.WaitFor("Navigate");
        app.Tap("Navigate");
        app.Finger.WaitFor("Find a marker");
        app.Tap("Start");
        app.Loop.Until(() => ARSceneController.Ref?.IsCalibrated == true);

        // The entrance poster is a step of an achievement: its pop-up comes first.
        app.Tap("Continue");
        app.Finger.Tap(Button("Venue assistant"));
        AssertChat(app, display, Museum, Greeting);
        app.Press(Key.Escape);
        Assert.False(BotScreen.Required.IsVisible);
        Assert.True(SCENE.IsActiveScene(SceneType.AR));
    }

    [Fact]
    public async Awaitable A_route_of_the_museum_opens_its_assistant_over_the_camera()
    {
        using var folder = new TempFolder();
        var settings = new Settings { DataFolder = folder["device"], ContentFolder = town.Folder };
        await using var backend = await BackendLink.OpenAsync(settings);
        using var display = new OffscreenDisplay(402, 874);
        using var app = new QuestApp(settings, backend);

        app.Tap("City Museum");
        app.Tap("Load");
        app.Finger.WaitFor("Navigate");
        app.Tap("Journey through time");
        app.Finger.WaitFor("0/3");
        app.Tap("Start");
        app.Finger.WaitFor("Find a marker");
        app.Tap("Start");
        app.Tap("Next");
        app.Tap("Next");
        app.Tap("Start the route");
        app.Tap("Start the stage");
        app.Finger.WaitFor("Find this poster");
        Assert.True(SCENE.IsActiveScene(SceneType.AR_Path));

        app.Finger.Tap(Button("Venue assistant"));
        AssertChat(app, display, Museum, Greeting);
        app.Press(Key.Escape);
        Assert.False(BotScreen.Required.IsVisible);
    }

    /// <summary>The assistant's button of the running scene that shows, for the finger to tap through hit-testing.</summary>
    private static UiObject Button(string name) =>
        UiSystem.Current.Canvases.OfType<ScreenCanvas>().Where(canvas => canvas.IsRunning)
            .SelectMany(canvas => canvas.Rect.Subtree().OfType<UiObject>())
            .Single(node => node.Name == name && node.IsShown);

    /// <summary>The chat of this assistant is open and its greeting, the first message, is drawn in the frame.</summary>
    private static void AssertChat(QuestApp app, OffscreenDisplay display, int bot, string greeting)
    {
        var chat = BotScreen.Required;
        app.Loop.Until(() => chat.ID == bot && chat.History.Count > 0 && app.Finger.Sees(chat.History[0].text));
        app.Loop.Step(2);
        Assert.StartsWith(greeting, chat.History[0].text);
        Assert.True(chat.History[0].isAI);

        var bubble = Bubble(chat.History[0].text);
        var (inside, elsewhere) = FramePixels.DrawnBy(display, bubble);
        Assert.True(inside > 500, $"The greeting changes {inside} pixels of its bubble.");
        Assert.Equal(0, elsewhere);
    }

    private static UiObject Bubble(string text) =>
        BotScreen.Required.AIMessage.Parent.Children.OfType<UiObject>()
            .Single(bubble => bubble.Get<DynamicMessage>().Message == text);
}

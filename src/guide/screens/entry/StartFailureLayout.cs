using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A card over the dimmed splash: what happened, and a button to try again.</summary>
public static class StartFailureLayout
{
    public static UiObject Build()
    {
        var card = MessageCard("error", "StartFailedTitle", "StartFailedText", MainButton(out var retry, "TryAgain", "refresh"));
        return Dialog("Start failure", card, Align.Center).With(new StartFailureNotice { Retry = retry });
    }
}

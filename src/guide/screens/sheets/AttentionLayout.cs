using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>A card over the dimmed sheet that asks for the venue's download or update before a route.</summary>
public static class AttentionLayout
{
    public static UiObject Build()
    {
        var card = Card(Space.XL, Space.M,
                Row(Space.M,
                    Badge("download_for_offline", 44, Palette.AccentSoft, Palette.Accent),
                    Words("AttentionTitle", Typo.Heading).FillWidth(),
                    IconButton(out var close, "close", Palette.Soft, Palette.Ink, isBack: true)),
                Words("AttentionText", Typo.Body, Palette.Muted),
                MainButton(out var load, "Load", "download"),
                MainButton(out var update, "Update", "sync"));

        return Dialog("Attention panel", card)
            .With(new AttentionPanel { CloseButton = close, LoadButton = load, UpdateButton = update });
    }
}

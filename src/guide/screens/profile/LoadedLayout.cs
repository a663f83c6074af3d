using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The downloads: a row for each venue on the device, each with its size and a delete button.</summary>
public static class LoadedLayout
{
    public static UiObject Build()
    {
        var list = Column(Space.S).Named("Downloads");
        var empty = EmptyNote("download", "NoDownloads");
        return SubScreen(out var frame, "Downloads", Words("DownloadsText", Typo.Body, Palette.Muted), empty, list)
            .Named("Downloads screen")
            .With(new LoadedScreen
            {
                BackButton = frame.Back,
                Scroll = frame.Scroll,
                DynamicLabel = frame.DynamicLabel,
                FixedLabel = frame.FixedLabel,
                Location = new SpawnObject(list, LocationCardLayout.Loaded),
                NoLoaded = empty,
            });
    }
}

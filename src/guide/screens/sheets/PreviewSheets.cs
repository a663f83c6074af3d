namespace Orvenda.Guide;

/// <summary>The sheets of the Main scene, from the bottom up: venue, route and item, then what covers them.</summary>
public static class PreviewSheets
{
    public static UiObject[] Build() =>
    [
        LocationPreviewLayout.Build(() => AchievementCardLayout.Build(Palette.Card)),
        RoutePreviewLayout.Build(),
        ObjectPreviewLayout.Build(),
        AttentionLayout.Build(),
        LoadingPreviewLayout.Build(),
        LoadingLocationLayout.Build(),
        PreviewNoticeLayout.Build(),
    ];
}

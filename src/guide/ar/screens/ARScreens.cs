namespace Orvenda.Guide;

/// <summary>
/// The screens over the camera that the AR logic calls. Each screen puts itself here while it is enabled; the logic
/// skips a call whose screen is absent.
/// </summary>
public static class ARScreens
{
    /// <summary>Raised by the item menu: true when it opens, false when it closes.</summary>
    public static Signal<bool> OnMenuToggled { get; } = new();

    public static IHeadsUpDisplay? Hud { get; set; }

    public static IMarkerScanScreen? MarkerScan { get; set; }

    public static IOnboarding? Onboarding { get; set; }

    public static IScoreCounter? Score { get; set; }

    public static IRoutePanel? RoutePanel { get; set; }

    public static INavigatingToBar? NavigatingTo { get; set; }

    public static IItemMenu? ItemMenu { get; set; }

    public static IItemPreview? ItemPreview { get; set; }

    public static IVenueLoadingSheet? LoadingSheet { get; set; }

    public static IARMap? Map { get; set; }

    public static IWalkingRoute? WalkingRoute { get; set; }

    public static IRouteStageScreens? RouteStages { get; set; }
}

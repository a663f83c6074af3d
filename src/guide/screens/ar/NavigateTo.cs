/*
 * Drives the bar shown during a walk. SetTarget fills it with the target's name and photo and
 * moves it into place, OnUpdate keeps the distance current, and ClearTarget hides it and puts it
 * back. While enabled, the component is registered in ARScreens.NavigatingTo.
 */
namespace Orvenda.Guide;

/// <summary>The bar that names the item being walked to, with its photo and live distance; a tap opens its sheet.</summary>
public sealed class NavigateTo : ViewComponent<NavigateTo>, INavigatingToBar, IUpdatable
{
    private const int NameLength = 24;

    public required UiObject Bar { get; init; }

    public Vector2 DefaultPositions { get; init; }

    public Vector2 TargetPositions { get; init; }

    public required SimpleTag Distance { get; init; }

    public required ButtonElement TargetButton { get; init; }

    public required LayoutComponent LayoutComponent { get; init; }

    public required TextElement TargetName { get; init; }

    public required ImagePhoto TargetPhoto { get; init; }

    /// <summary>The last target; it stays when the bar is cleared.</summary>
    public WorldItemObject? Object { get; private set; }

    /// <summary>
    /// The text now on the distance tag, kept so that OnUpdate can tell when it changes.
    /// </summary>
    public string LastDistance { get; private set; } = "";

    public LocationItem? LocationData => DATA.Ref?.SelectedLocation;

    public void SetTarget(WorldItemObject target)
    {
        Show();
        var record = DATA.Ref?.GetItem(target.ID);
        Object = target;
        // Listeners add up, so without this a tap would also open the sheets of earlier targets.
        TargetButton.RemoveAllListeners();
        // A target without a record still shows, under its own name, but a tap does nothing.
        if (record is not null)
            TargetButton.OnClick.AddListener(() => HandleClick(record));
        TargetName.SetTextForce(Utility.CutString(record?.name ?? target.Name, NameLength, true) ?? "");
        TargetPhoto.URL = target.ImageURL;
        LayoutComponent.UpdateLayout().Forget();
        Bar.AnchoredPosition = TargetPositions;
    }

    public void ClearTarget()
    {
        Hide();
        TargetButton.RemoveAllListeners();
        Bar.AnchoredPosition = DefaultPositions;
    }

    public void OnUpdate()
    {
        // Covers both no target yet and a target destroyed during the walk.
        if (Object is not { IsDestroyed: false } target)
            return;
        var text = Utility.GetDistanceString(target.Distance);
        // Compares the formatted text, not the raw distance, so small movements that read the same
        // do not cause a new layout.
        if (text == LastDistance)
            return;
        LastDistance = text;
        Distance.UpdateTag(text);
        LayoutComponent.UpdateLayout().Forget();
    }

    public static void HandleClick(ItemObject item)
    {
        ARScreens.ItemPreview?.ShowPreview(item);
        ItemClicks.Report(item);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.NavigatingTo = this;
    }

    protected override void OnDisable()
    {
        // Another bar may have registered itself since; its entry must not be wiped.
        if (ARScreens.NavigatingTo == this)
            ARScreens.NavigatingTo = null;
    }
}

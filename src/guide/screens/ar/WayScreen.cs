namespace Orvenda.Guide;

/// <summary>
/// Leads the visitor through a route with rides: the steps as numbered rows, the current step's target with its
/// photo and distance, a prompt at the lift, and the confirmation that moves on to the next step.
/// </summary>
public sealed class WayScreen : ViewComponent<WayScreen>, IRoutePanel, IUpdatable
{
    private readonly List<WayFilterButtonElement> _stages = [];

    public required TextElement RouteText { get; init; }

    public required TextElement RouteDistanceText { get; init; }

    public required ImagePhoto RouteImage { get; init; }

    public required WayARMiniMap WayARMiniMap { get; init; }

    /// <summary>The banner shown for a while after a lift ride.</summary>
    public required ViewComponent AttentionLift { get; init; }

    public int SecondsDelay { get; init; } = 3;

    public required SpawnObject StageButton { get; init; }

    public required ButtonElement ClearButton { get; init; }

    public required LayoutComponent LayoutDown { get; init; }

    /// <summary>The prompt at the lift.</summary>
    public required ViewComponent Panel { get; init; }

    public required LayoutComponent Layout { get; init; }

    public required TextElement Message1 { get; init; }

    public required TextElement Message2 { get; init; }

    public required ButtonElement DoneButton { get; init; }

    public IReadOnlyList<WayFilterButtonElement> Stages => _stages;

    public List<Way> Route => PathFinder.Ref?.Route ?? [];

    public void Fill(PathFinder pathFinder) => Fill();

    public void Fill()
    {
        Сlear();
        WayARMiniMap.Toggle(true);
        var route = Route;
        for (var i = 0; i < route.Count; i++)
        {
            var leg = route[i];
            var number = i + 1;
            var label = number == route.Count ? "LocationARWayDone" : IsRide(leg.target) ? "LocationARWayLift" : "LocationARWay";
            if (StageButton.Spawn<WayFilterButtonElement>(leg.target.Owner.Name) is not { } step)
                continue;
            step.Set(number, leg.message, Words(label));
            step.ButtonElement.OnClick.AddListener(HandleClick);
            _stages.Add(step);
        }
        UpdateStage();
    }

    /// <summary>Hides the panel and forgets its steps. Its name begins with a Cyrillic Es, as its callers spell it.</summary>
    public void Сlear()
    {
        Hide();
        HidePrompt();
        WayARMiniMap.Toggle(false);
        foreach (var step in _stages)
        {
            step.ButtonElement.RemoveAllListeners();
            step.Owner.Destroy();
        }
        _stages.Clear();
    }

    void IRoutePanel.Clear() => Сlear();

    public void UpdateStage()
    {
        var route = Route;
        var done = _stages.Count - route.Count;
        for (var i = 0; i < _stages.Count; i++)
        {
            _stages[i].Done = i < done;
            _stages[i].State = i == done;
        }
        if (route.Count > 0)
        {
            RouteText.SetTextForce(route[0].target.Name);
            RouteImage.URL = route[0].target.ImageURL;
        }
        LayoutDown.UpdateLayout().Forget();
    }

    /// <summary>
    /// The current step is done. A ride takes the visitor to the floor it leads to, whichever kind it is; only a lift
    /// shows the banner afterwards.
    /// </summary>
    public void HandleClick()
    {
        HidePrompt();
        var route = Route;
        if (route.Count == 0 || PathFinder.Ref is not { } finder)
        {
            Сlear();
            return;
        }

        var target = route[0].target;
        if (target.DisplayItemType == ItemObject.ContentType.Lift)
            ShowLiftAttention().Forget();
        if (IsRide(target) && finder.TargetFloors.Count > 0)
            finder.ConfirmRide();
        else
            finder.ChangeStage();
        UpdateStage();
    }

    public void CallLift(WorldItemObject lift) => CallLift();

    /// <summary>The visitor stands by the ride of the current step.</summary>
    public void CallLift()
    {
        var route = Route;
        if (route.Count == 0 || !IsRide(route[0].target))
            return;
        Panel.Owner.IsActive = true;
        Panel.Show();
        Message1.SetTextForce(Format(Words("LocationARWayNearLift1"), route[0].target.Name));
        var floors = PathFinder.Ref?.TargetFloors ?? [];
        Message2.SetTextForce(Format(Words("LocationARWayNearLift2"), floors.Count > 0 ? floors[0] : ""));
        Layout.UpdateLayout().Forget();
    }

    public void OnUpdate()
    {
        if (Route is [var first, ..] && !first.target.IsDestroyed)
            RouteDistanceText.SetTextForce(Utility.GetDistanceString(first.target.Distance));
    }

    public static bool IsRide(WorldItemObject item) =>
        item.DisplayItemType is ItemObject.ContentType.Lift or ItemObject.ContentType.Eskalator or ItemObject.ContentType.Transition;

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.RoutePanel = this;
        Listen(DoneButton.OnClick, HandleClick);
        Listen(ClearButton.OnClick, () => PathFinder.Ref?.ClearTarget());
    }

    protected override void OnDisable()
    {
        if (ARScreens.RoutePanel == this)
            ARScreens.RoutePanel = null;
    }

    /// <summary>The prompt leaves the sheet altogether, so that the steps close up under the target.</summary>
    private void HidePrompt()
    {
        Panel.Hide();
        Panel.Owner.IsActive = false;
    }

    private async Awaitable ShowLiftAttention()
    {
        AttentionLift.Show();
        WorldItemManager.Ref?.PlayLiftExitSound();
        await Wait.Seconds(SecondsDelay, Lifetime);
        AttentionLift.Hide();
    }

    private static string Words(string key) => DATA.Ref?.LangValue(key) ?? "";

    private static string Format(string pattern, string value) => pattern.Contains("{0}", StringComparison.Ordinal)
        ? pattern.Replace("{0}", value, StringComparison.Ordinal) : pattern;
}

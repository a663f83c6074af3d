namespace Orvenda.Guide;

/// <summary>The venues stored on the device, each to be opened or deleted.</summary>
public sealed class LoadedScreen : AddictiveView<LoadedScreen>
{
    private readonly Dictionary<string, LocationCardLoaded> _locations = [];
    private CancellationTokenSource _cts = new();

    public required SpawnObject Location { get; init; }

    /// <summary>Says that nothing is downloaded.</summary>
    public required UiObject NoLoaded { get; init; }

    public int Delay { get; init; } = 60;

    public List<LocationItem> LocationDatas => Loader.GetLoadedLocations();

    public IReadOnlyDictionary<string, LocationCardLoaded> Cards => _locations;

    public override void Show()
    {
        base.Show();
        CallCancel();
        Clear();
        Fill(_cts).Forget();
    }

    public override void Hide()
    {
        base.Hide();
        CallCancel();
        Clear();
    }

    public async Awaitable Fill(CancellationTokenSource cts)
    {
        var token = cts.Token;
        var venues = LocationDatas;
        NoLoaded.IsActive = venues.Count == 0;
        foreach (var venue in venues)
        {
            if (token.IsCancellationRequested)
            {
                DebugLog.Info("Operation was cancelled");
                return;
            }
            if (venue.MainData.IsSubLocation)
                continue;
            AddLocationCard(venue);
            Scroll.ResetContent();
            try
            {
                await Wait.Seconds(Delay / 1000.0, token);
            }
            catch (OperationCanceledException)
            {
                // Only stop: the fill that cancelled this one owns the cards.
                DebugLog.Info("Fill location cards operation was cancelled");
                return;
            }
        }
        Scroll.ResetContent();
    }

    public void HandleLocationClick(LocationItem venue)
    {
        DATA.Required.SelectedLocation = venue;
        LocationPreviewSelector.Ref?.ShowPreview(venue);
    }

    public void HandleLocationClickDelete(LocationItem venue)
    {
        Loader.DeleteLocation(venue);
        CallCancel();
        Clear();
        Fill(_cts).Forget();
    }

    private void AddLocationCard(LocationItem venue)
    {
        var name = $"ID: {venue.ID}";
        if (_locations.ContainsKey(name))
            return;
        var card = Location.Spawn<LocationCardLoaded>(name)
            ?? throw new InvalidOperationException($"No {nameof(LocationCardLoaded)} component attached to {name}");
        card.OnClick.AddListener(HandleLocationClick);
        card.OnClickDelete.AddListener(HandleLocationClickDelete);
        card.FillCard(venue.ID);
        _locations[name] = card;
    }

    private void CallCancel()
    {
        _cts.Cancel();
        _cts.Dispose();
        _cts = new CancellationTokenSource();
    }

    private void Clear() => Utility.ClearDictionary(_locations);
}

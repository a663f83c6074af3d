namespace Orvenda.Guide;

/// <summary>One card for each partner of whom the user has collected coins, with how many.</summary>
public sealed class CoinsScreen : AddictiveView<CoinsScreen>
{
    private CancellationTokenSource _cts = new();

    public required SpawnObject Coin { get; init; }

    /// <summary>Says that no coin has been collected yet.</summary>
    public required UiObject NoCoins { get; init; }

    public int Delay { get; init; } = 125;

    public Dictionary<string, CoinCard> Cards { get; } = [];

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
        List<Partner> partners = [.. DATA.Required.PartnersWrapper.Partners?.Where(partner => partner.Count > 0) ?? []];
        NoCoins.IsActive = partners.Count == 0;
        foreach (var partner in partners)
        {
            if (token.IsCancellationRequested)
            {
                DebugLog.Info("Operation was cancelled");
                return;
            }
            var name = $"ID: {partner.id}";
            if (Cards.TryGetValue(name, out var card))
            {
                card.FillCard(partner);
            }
            else
            {
                card = Coin.Spawn<CoinCard>(name)
                    ?? throw new InvalidOperationException($"No {nameof(CoinCard)} component attached to {name}");
                card.FillCard(partner);
                Cards[name] = card;
                Scroll.ResetContent();
            }
            try
            {
                await Wait.Seconds(Delay / 1000.0, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            Scroll.ResetPosition();
        }
    }

    private void CallCancel()
    {
        _cts.Cancel();
        _cts.Dispose();
        _cts = new CancellationTokenSource();
    }

    private void Clear() => Utility.ClearDictionary(Cards);
}

namespace Orvenda.Guide;

/// <summary>One card for each partner of whom the user has collected coins, with how many.</summary>
public sealed class CoinsScreen : ListView<CoinsScreen>
{
    public required SpawnObject Coin { get; init; }

    /// <summary>Says that no coin has been collected yet.</summary>
    public required UiObject NoCoins { get; init; }

    public int Delay { get; init; } = 125;

    public Dictionary<string, CoinCard> Cards { get; } = [];

    /// <summary>One card for each partner of whom coins were collected.</summary>
    public override async Awaitable Fill(CancellationToken token)
    {
        List<Partner> partners = [.. DATA.Required.PartnersWrapper.Partners?.Where(partner => partner.Count > 0) ?? []];
        NoCoins.IsActive = partners.Count == 0;
        await ListFill.Run(partners, ShowPartner, Delay, token, "coin");
    }

    private void ShowPartner(Partner partner)
    {
        var name = $"ID: {partner.id}";
        if (Cards.TryGetValue(name, out var card))
        {
            card.FillCard(partner);
            return;
        }
        card = Coin.Make<CoinCard>(name);
        card.FillCard(partner);
        Cards[name] = card;
        Scroll.ResetContent();
    }

    protected override void Clear() => Utility.ClearDictionary(Cards);
}

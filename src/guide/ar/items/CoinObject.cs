
namespace Orvenda.Guide;

/// <summary>A collectible coin in the venue: a card with the partner's picture, or the partner's model.</summary>
public sealed class CoinObject : Component
{
    /// <summary>Raised with the coin when it is collected.</summary>
    public Signal<Coin> OnClick { get; } = new();

    /// <summary>Asks the core object for the coin's sound.</summary>
    public static Signal<string, int> PlaySound { get; } = new();

    public Coin? Coin { get; private set; }

    public List<RawImage> ImagePhotos { get; set; } = [];

    public List<Button> Buttons { get; set; } = [];

    /// <summary>The flat card, hidden when the partner's model stands in for it.</summary>
    public SceneObject? UI { get; set; }

    public ModelClickHandler? ModelClickHandler { get; set; }

    public int ID => Coin?.id ?? -1;

    public void FillItem(Coin coin, Partner? partner)
    {
        Coin = coin;
        ImagePhotos.ForEach(photo => NetworkUtility.Load.RawImage(photo, null, partner?.image).Forget());
        Buttons.ForEach(button => button.OnClick.AddListener(HandleClick));
        if (ModelClickHandler is { } model)
        {
            UI?.IsActive = false;
            model.OnClick.AddListener(HandleClick);
        }
    }

    public void HandleClick()
    {
        if (Coin is not { } coin)
            return;
        PlaySound.Invoke("Coin", coin.id);
        OnClick.Invoke(coin);
    }

    protected override void OnDestroy() => Buttons.ForEach(button => button.OnClick.RemoveAllListeners());
}

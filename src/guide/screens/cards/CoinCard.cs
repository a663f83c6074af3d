namespace Orvenda.Guide;

/// <summary>A partner in the coin screen: its name, its coin, its picture and how many of its coins the user has.</summary>
public sealed class CoinCard : Card<Partner>
{
    public ImagePhoto? Coin { get; init; }

    public ImagePhoto? Partner { get; init; }

    public override void FillMainData(Partner partner)
    {
        TitleText?.SetTextForce(partner.name);
        DescriptionText?.SetTextForce($"{partner.Count}");
        Coin?.URL = partner.image;
        Partner?.URL = partner.additionalImage;
    }
}

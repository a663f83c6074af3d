namespace Orvenda.Backend;

/// <summary>The kinds of thing that a visitor can do once. The numbers are stored.</summary>
internal enum Feat
{
    Coin = 1,
    SubAchievement = 2,
    Stage = 3,
}

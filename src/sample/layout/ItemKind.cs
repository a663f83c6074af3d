namespace Orvenda.Sample;

/// <summary>What an item is; the values are those of <c>displayItemType</c>.</summary>
internal enum ItemKind
{
    Plain,
    Model,
    Video,
    Hall,
    Lift,
    Escalator,
    Beacon,
    Transition,
}

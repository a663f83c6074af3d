namespace Orvenda.Engine.Navigation;

/// <summary>Sorts the numbers below a count into groups by joining them pair by pair.</summary>
internal sealed class DisjointSets(int count)
{
    private readonly int[] _parents = [.. Enumerable.Range(0, count)];

    /// <summary>The member that stands for the whole group of an item.</summary>
    public int GroupOf(int item)
    {
        while (_parents[item] != item)
            item = _parents[item] = _parents[_parents[item]];
        return item;
    }

    public void Join(int a, int b) => _parents[GroupOf(a)] = GroupOf(b);
}

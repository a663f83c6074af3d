namespace Orvenda.Engine.Navigation;

/// <summary>Finds, among many boxes, those near a point.</summary>
internal sealed class BoxTree
{
    private const int LeafSize = 4;

    private readonly Box[] _boxes;
    private readonly int[] _items;
    private readonly List<Node> _building = [];

    /// <summary>The nodes, each followed by its first child, in an array: searches are the busiest code of all.</summary>
    private readonly Node[] _nodes;

    public BoxTree(Box[] boxes)
    {
        _boxes = boxes;
        _items = [.. Enumerable.Range(0, boxes.Length)];
        Add(0, boxes.Length);
        _nodes = [.. _building];
        _building.Clear();
        _building.TrimExcess();
    }

    /// <summary>A search that may narrow as it finds things.</summary>
    public interface IVisitor
    {
        /// <summary>The squared distance beyond which nothing is of interest any more.</summary>
        double SquaredReach { get; }

        void Visit(int item);
    }

    /// <summary>Shows the visitor the index of every box within its reach, the nearer ones first on the whole.</summary>
    public void Search<T>(PlanPoint point, ref T visitor) where T : struct, IVisitor => Search(0, point, ref visitor);

    /// <summary>The indices of the boxes within a distance of a point.</summary>
    public List<int> Near(PlanPoint point, double distance)
    {
        var collector = new Collector([], distance * distance);
        Search(point, ref collector);
        return collector.Items;
    }

    private void Search<T>(int index, PlanPoint point, ref T visitor) where T : struct, IVisitor
    {
        ref readonly var node = ref _nodes[index];
        if (node.Count <= LeafSize)
        {
            foreach (var item in _items.AsSpan(node.Start, node.Count))
            {
                if (_boxes[item].SquaredDistanceTo(point) <= visitor.SquaredReach)
                    visitor.Visit(item);
            }
            return;
        }

        var (near, far) = (index + 1, node.SecondChild);
        var (toNear, toFar) = (_nodes[near].Bounds.SquaredDistanceTo(point), _nodes[far].Bounds.SquaredDistanceTo(point));
        if (toFar < toNear)
            (near, far, toNear, toFar) = (far, near, toFar, toNear);
        if (toNear <= visitor.SquaredReach)
            Search(near, point, ref visitor);
        if (toFar <= visitor.SquaredReach)
            Search(far, point, ref visitor);
    }

    private int Add(int start, int count)
    {
        var items = _items.AsSpan(start, count);
        var (bounds, centres) = (Box.Empty, Box.Empty);
        foreach (var item in items)
            (bounds, centres) = (bounds.With(_boxes[item]), centres.With(_boxes[item].Centre));

        var index = _building.Count;
        _building.Add(new Node(bounds, start, count, 0));
        if (count <= LeafSize)
            return index;

        var axis = centres.Width > centres.Depth ? new PlanPoint(1, 0) : new PlanPoint(0, 1);
        var middle = centres.Centre.Dot(axis);
        var lower = 0;
        for (var i = 0; i < count; i++)
        {
            if (_boxes[items[i]].Centre.Dot(axis) >= middle)
                continue;
            (items[lower], items[i]) = (items[i], items[lower]);
            lower++;
        }
        if (lower == 0)
            lower = count / 2;

        Add(start, lower);
        _building[index] = new Node(bounds, start, count, Add(start + lower, count - lower));
        return index;
    }

    private readonly record struct Node(Box Bounds, int Start, int Count, int SecondChild);

    private readonly record struct Collector(List<int> Items, double SquaredReach) : IVisitor
    {
        public void Visit(int item) => Items.Add(item);
    }
}

namespace Orvenda.Engine.Navigation;

/// <summary>Finds shortest paths by A* over the corner graph. It keeps its working memory from one search to the next.</summary>
internal sealed class PathSearch
{
    private const int Nothing = -1;

    /// <summary>
    /// How much longer than the straight line paths are looked for, bound after bound. In open halls nearly every path is
    /// within the first, and the looks and the search stay in a narrow band round the line; most ways through doors are
    /// within the second.
    /// Beyond the last there is no telling how far round the way goes, and the looks reach as far as the walls allow.
    /// </summary>
    private static readonly float[] s_stretches = [1.01f, 1.25f];

    private readonly CornerGraph _graph;
    private readonly Relief _relief;

    /// <summary>
    /// For each link that a path has taken, the points that laying its line on the floor adds, where a flight or a ramp is
    /// crossed. A way to a goal is asked for again and again as the walker goes, mostly along the same links.
    /// </summary>
    private readonly Vector3[]?[] _legs;
    private readonly Landmarks _landmarks;
    private readonly Sight _sight;
    private readonly Visit[] _visits;
    private readonly List<int> _touched = [];
    private readonly List<int> _goalPasses = [];
    private readonly List<int> _startPasses = [];
    private readonly PriorityQueue<int, float> _open = new();
    private Landmarks.Goal _bearings;
    private Vector3 _goal;
    private float _bound;

    public PathSearch(CellMesh mesh, Relief relief)
    {
        _relief = relief;
        _graph = new CornerGraph(mesh);
        _legs = new Vector3[]?[_graph.LinkCount];
        _landmarks = new Landmarks(_graph, mesh);
        _sight = _graph.NewSight();
        _visits = new Visit[_graph.PassCount];
        Array.Fill(_visits, new Visit());
    }

    /// <summary>
    /// The ends and bends of the shortest path between two spots of one island, and for each leg between them the points
    /// that laying it on the floor adds, where they are known already; none at all on level ground.
    /// </summary>
    public (List<Spot> Bends, Vector3[]?[] Legs)? Find(Spot start, Spot goal)
    {
        var distance = CornerGraph.Span(start.Position, goal.Position);
        Confine(start, goal, Bound(0, distance));
        if (_sight.LookRound(goal, start))
            return ([start, goal], [null]);
        var goalCut = Keep(_goalPasses);
        _sight.LookRound(start);
        var startCut = Keep(_startPasses);

        // To another storey the way is far longer than the straight line, which the landmarks often tell at once: the
        // bounds that they rule out are passed over, looks and all.
        var stage = 0;
        if (goalCut || startCut)
        {
            var least = LeastLength(start, goal);
            while (least > Bound(stage, distance))
                stage++;
            if (stage > 0)
                LookAgain(start, goal, stage, ref goalCut, ref startCut);
        }

        for (; ; stage++)
        {
            // Looks that met no bounds saw all there is, as they do in the narrow ways of a maze: one search will do.
            var bound = goalCut || startCut ? Bound(stage, distance) : float.PositiveInfinity;
            if (Search(start, goal, bound) is { } path)
                return path;
            if (float.IsPositiveInfinity(bound))
                return null;
            LookAgain(start, goal, stage + 1, ref goalCut, ref startCut);
        }
    }

    /// <summary>Looks round the ends again, within the wider bounds of a later stage, where the last looks were cut short.</summary>
    private void LookAgain(Spot start, Spot goal, int stage, ref bool goalCut, ref bool startCut)
    {
        Confine(start, goal, Bound(stage, CornerGraph.Span(start.Position, goal.Position)));
        if (goalCut)
        {
            _sight.LookRound(goal);
            goalCut = Keep(_goalPasses);
        }
        if (startCut)
        {
            _sight.LookRound(start);
            startCut = Keep(_startPasses);
        }
    }

    /// <summary>
    /// A length that no path can beat: every path leaves the start by a pass in its view, or else goes beyond the bounds
    /// of the last look.
    /// </summary>
    private float LeastLength(Spot start, Spot goal)
    {
        var bearings = Bearings(goal.Position);
        var least = float.PositiveInfinity;
        foreach (var pass in _startPasses)
        {
            var at = _graph.Positions[pass / 2];
            var onward = float.MaxNative(CornerGraph.Span(at, goal.Position), _landmarks.LowerBound(pass / 2, bearings));
            least = float.MinNative(least, CornerGraph.Span(start.Position, at) + onward);
        }
        return least;
    }

    private Landmarks.Goal Bearings(Vector3 goal)
    {
        var bearings = Landmarks.Goal.Unseen;
        foreach (var pass in _goalPasses)
            bearings = _landmarks.Include(bearings, pass / 2, CornerGraph.Span(goal, _graph.Positions[pass / 2]));
        return bearings;
    }

    private static float Bound(int stage, float distance) =>
        stage < s_stretches.Length ? s_stretches[stage] * distance + Walker.Radius : float.PositiveInfinity;

    private void Confine(Spot start, Spot goal, float bound)
    {
        if (float.IsFinite(bound))
            _sight.Confine(start.Point, goal.Point, bound);
        else
            _sight.Free();
    }

    /// <summary>Copies what the last look saw, and tells whether the bounds kept it from seeing more.</summary>
    private bool Keep(List<int> kept)
    {
        kept.Clear();
        kept.AddRange(_sight.Passes);
        return _sight.WasCut;
    }

    /// <summary>A* from the start's passes to those of the goal, no further than a length.</summary>
    private (List<Spot>, Vector3[]?[])? Search(Spot start, Spot goal, float bound)
    {
        Begin(goal.Position, bound);
        foreach (var pass in _startPasses)
            Reach(pass, Nothing, CornerGraph.Span(start.Position, _graph.Positions[pass / 2]));

        while (_open.TryDequeue(out var pass, out _))
        {
            ref var visit = ref _visits[pass];
            if (visit.SeesGoal)
                return Retrace(start, pass, goal);
            if (visit.IsDone)
                continue;

            visit.IsDone = true;
            foreach (var link in _graph.LinksOf(pass))
            {
                if (visit.Walked + link.Length < _visits[link.Pass].Walked)
                    Reach(link.Pass, pass, visit.Walked + link.Length);
            }
        }
        return null;
    }

    /// <summary>Forgets the last search, and takes note of what the goal has been found to see.</summary>
    private void Begin(Vector3 goal, float bound)
    {
        foreach (var pass in _touched)
            _visits[pass] = new Visit();
        _touched.Clear();
        _open.Clear();

        (_goal, _bound, _bearings) = (goal, bound, Bearings(goal));
        foreach (var pass in _goalPasses)
        {
            // Walked towards the goal and not away from it, the walls are on the other hand.
            _visits[pass ^ 1].SeesGoal = true;
            _touched.Add(pass ^ 1);
        }
    }

    private void Reach(int pass, int previous, float walked)
    {
        // Where the goal is in view the straight line is the true remainder, so the first such pass to come up is the best.
        var straight = CornerGraph.Span(_graph.Positions[pass / 2], _goal);
        var least = walked + float.MaxNative(straight, _landmarks.LowerBound(pass / 2, _bearings));
        if (least > _bound)
            return;

        ref var visit = ref _visits[pass];
        (visit.Walked, visit.Previous) = (walked, previous);
        _touched.Add(pass);
        _open.Enqueue(pass, least);
    }

    private (List<Spot>, Vector3[]?[]) Retrace(Spot start, int last, Spot goal)
    {
        List<Spot> spots = [goal];
        List<Vector3[]?> legs = [null];
        for (var pass = last; pass != Nothing; pass = _visits[pass].Previous)
        {
            spots.Add(_graph.Corners[pass / 2].Spot);

            // On level ground nothing is ever laid, and the way through a maze has hundreds of bends.
            if (!_relief.IsLevel)
                legs.Add(_visits[pass].Previous is var previous and not Nothing ? LegOf(previous, pass) : null);
        }
        spots.Add(start);
        spots.Reverse();
        if (_relief.IsLevel)
            return (spots, []);
        legs.Reverse();
        return (spots, [.. legs]);
    }

    private Vector3[] LegOf(int from, int to)
    {
        var first = _graph.FirstLinkOf(from);
        var link = first;
        foreach (var next in _graph.LinksOf(from))
        {
            if (next.Pass == to)
                break;
            link++;
        }
        return _legs[link] ??= _relief.Between(_graph.Positions[from / 2], _graph.Positions[to / 2]);
    }

    private struct Visit()
    {
        public float Walked = float.MaxValue;
        public int Previous;
        public bool SeesGoal;
        public bool IsDone;
    }
}

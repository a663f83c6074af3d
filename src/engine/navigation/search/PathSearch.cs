namespace Orvenda.Engine.Navigation;

/// <summary>Finds shortest paths by A* over the corner graph. It keeps its working memory from one search to the next.</summary>
internal sealed class PathSearch
{
    private const int Nothing = -1;

    private readonly CornerGraph _graph;
    private readonly Landmarks _landmarks;
    private readonly Sight _sight;
    private readonly Visit[] _visits;
    private readonly List<int> _touched = [];
    private readonly PriorityQueue<int, float> _open = new();
    private Landmarks.Goal _bearings;
    private Vector3 _goal;

    public PathSearch(CellMesh mesh)
    {
        _graph = new CornerGraph(mesh);
        _landmarks = new Landmarks(_graph, mesh);
        _sight = _graph.NewSight();
        _visits = new Visit[_graph.Links.Length];
        Array.Fill(_visits, new Visit());
    }

    /// <summary>The ends and bends of the shortest path between two spots of one island.</summary>
    public List<Spot>? Find(Spot start, Spot goal)
    {
        if (_sight.LookRound(goal, start))
            return [start, goal];

        Begin(goal.Position);
        _sight.LookRound(start);
        foreach (var pass in _sight.Passes)
            Reach(pass, Nothing, Vector3.Distance(start.Position, _graph.Positions[pass / 2]));

        while (_open.TryDequeue(out var pass, out _))
        {
            ref var visit = ref _visits[pass];
            if (visit.SeesGoal)
                return Retrace(start, pass, goal);
            if (visit.IsDone)
                continue;

            visit.IsDone = true;
            foreach (var link in _graph.Links[pass])
            {
                if (visit.Walked + link.Length < _visits[link.Pass].Walked)
                    Reach(link.Pass, pass, visit.Walked + link.Length);
            }
        }
        return null;
    }

    /// <summary>Forgets the last search, and takes note of what the goal has just been found to see.</summary>
    private void Begin(Vector3 goal)
    {
        foreach (var pass in _touched)
            _visits[pass] = new Visit();
        _touched.Clear();
        _open.Clear();

        (_goal, _bearings) = (goal, Landmarks.Goal.Unseen);
        foreach (var pass in _sight.Passes)
        {
            // Walked towards the goal and not away from it, the walls are on the other hand.
            _visits[pass ^ 1].SeesGoal = true;
            _touched.Add(pass ^ 1);
            _bearings = _landmarks.Include(_bearings, pass / 2, Vector3.Distance(goal, _graph.Positions[pass / 2]));
        }
    }

    private void Reach(int pass, int previous, float walked)
    {
        ref var visit = ref _visits[pass];
        (visit.Walked, visit.Previous) = (walked, previous);
        _touched.Add(pass);

        // Where the goal is in view the straight line is the true remainder, so the first such pass to come up is the best.
        var straight = Vector3.Distance(_graph.Positions[pass / 2], _goal);
        _open.Enqueue(pass, walked + float.MaxNative(straight, _landmarks.LowerBound(pass / 2, _bearings)));
    }

    private List<Spot> Retrace(Spot start, int last, Spot goal)
    {
        List<Spot> spots = [goal];
        for (var pass = last; pass != Nothing; pass = _visits[pass].Previous)
            spots.Add(_graph.Corners[pass / 2].Spot);
        spots.Add(start);
        spots.Reverse();
        return spots;
    }

    private struct Visit()
    {
        public float Walked = float.MaxValue;
        public int Previous;
        public bool SeesGoal;
        public bool IsDone;
    }
}

using static Orvenda.Engine.Navigation.HalfEdge;

namespace Orvenda.Engine.Navigation;

internal sealed partial class CellMesh
{
    /// <summary>The spot under a point or else the nearest one, on a given island if need be.</summary>
    public Spot? Nearest(Vector3 position, int? island = null)
    {
        if (!float.IsFinite(position.X + position.Y + position.Z))
            return null;

        var search = new NearestSearch(this, position, island);
        _cellTree.Search(PlanPoint.Of(position), ref search);
        search.TurnToWalls();
        _wallTree.Search(PlanPoint.Of(position), ref search);
        return search.Best;
    }

    private bool Holds(int cell, PlanPoint point)
    {
        var (a, b, c) = (Starts[3 * cell], Starts[3 * cell + 1], Starts[3 * cell + 2]);
        return PlanPoint.Side(a, b, point) >= 0 && PlanPoint.Side(b, c, point) >= 0 && PlanPoint.Side(c, a, point) >= 0;
    }

    /// <summary>Looks at the cells straight above and below a point, and then at the walls.</summary>
    private struct NearestSearch(CellMesh mesh, Vector3 position, int? island) : BoxTree.IVisitor
    {
        private readonly PlanPoint _point = PlanPoint.Of(position);
        private double _score = double.MaxValue;
        private bool _amongWalls;
        private Ground? _underfoot;

        public Spot? Best { get; private set; }

        public readonly double SquaredReach => _amongWalls ? _score : 0;

        public void TurnToWalls() => (_amongWalls, _underfoot) = (true, Best is { } spot ? mesh._grounds[spot.Cell] : null);

        public void Visit(int item)
        {
            var cell = _amongWalls ? mesh._walls[item] / 3 : item;
            if ((island is not null && mesh.Islands[cell] != island) || mesh._grounds[cell] == _underfoot)
                return;

            if (_amongWalls)
                Offer(cell, _point.NearestOnSegment(mesh.Starts[mesh._walls[item]], mesh.Starts[Next(mesh._walls[item])]));
            else if (mesh.Holds(cell, _point))
                Offer(cell, _point);
        }

        private void Offer(int cell, PlanPoint point)
        {
            var across = (point - _point).Dot(point - _point);
            if (across >= _score)
                return;

            // Cameras and signs hang above their floor, often nearer to the gallery overhead, so a drop counts for half.
            var spot = mesh.SpotAt(cell, point);
            double climb = spot.Height > position.Y ? spot.Height - position.Y : (position.Y - spot.Height) / 2;
            if (across + climb * climb < _score)
                (Best, _score) = (spot, across + climb * climb);
        }
    }
}

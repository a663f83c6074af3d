/*
 * Sorts points into plan squares, each heading a chain from its newest point back to older ones,
 * so that Add measures against few others and returns a known point's number, keeping that point's
 * position, when one lies within Reach.
 */
namespace Orvenda.Engine.Navigation;

/// <summary>Gives points that all but coincide one number.</summary>
internal sealed class Welder
{
    public const float Reach = 0.015f;

    private const double SquareSize = 0.27;

    private readonly Dictionary<(int X, int Z), int> _newestInSquare = [];
    private readonly List<int> _olderInSquare = [];

    public List<Vector3> Points { get; } = [];

    public int Add(Vector3 point)
    {
        // Reach can cross into the next square, so up to four are searched.
        for (var x = Square(point.X - Reach); x <= Square(point.X + Reach); x++)
        {
            for (var z = Square(point.Z - Reach); z <= Square(point.Z + Reach); z++)
            {
                for (var known = Newest((x, z)); known >= 0; known = _olderInSquare[known])
                {
                    if (Vector3.DistanceSquared(Points[known], point) <= Reach * Reach)
                        return known;
                }
            }
        }

        var square = (Square(point.X), Square(point.Z));
        // Must come before the square's head is replaced below.
        _olderInSquare.Add(Newest(square));
        Points.Add(point);
        return _newestInSquare[square] = Points.Count - 1;
    }

    private int Newest((int, int) square) => _newestInSquare.TryGetValue(square, out var newest) ? newest : -1;

    /// <summary>
    /// Rounds down, as a bare cast would put -0.1 and 0.1 in one square.
    /// </summary>
    private static int Square(float coordinate) => (int)Math.Floor(coordinate / SquareSize);
}

namespace Orvenda.Backend;

/// <summary>A straight piece of a street.</summary>
internal readonly record struct Segment(MapPoint From, MapPoint To)
{
    private MapPoint Step => To - From;

    public MapPoint Nearest(MapPoint place) => From + Step * Math.Clamp((place - From).Dot(Step) / Step.Dot(Step), 0, 1);

    /// <summary>Whether the two bounding boxes come within a margin of each other: a cheap test before exact ones.</summary>
    public bool IsNear(Segment other, double margin) =>
        Math.Abs(From.X + To.X - other.From.X - other.To.X) <= Math.Abs(Step.X) + Math.Abs(other.Step.X) + 2 * margin
        && Math.Abs(From.Y + To.Y - other.From.Y - other.To.Y) <= Math.Abs(Step.Y) + Math.Abs(other.Step.Y) + 2 * margin;

    public MapPoint? Crossing(Segment other)
    {
        // Parallel segments divide by zero, and the result then fails the range test.
        var turn = Step.Cross(other.Step);
        var along = (other.From - From).Cross(other.Step) / turn;
        var alongOther = (other.From - From).Cross(Step) / turn;
        return along is > 0 and < 1 && alongOther is > 0 and < 1 ? From + Step * along : null;
    }
}

namespace Orvenda.Backend;

/// <summary>A line, or an area with its holes.</summary>
/// <param name="Size">See <see cref="FeatureKind.Size"/>.</param>
/// <param name="Outlines">The one run of a line, or the rings of an area.</param>
internal sealed record MapFeature(FeatureKind Kind, double Size, MapPoint[][] Outlines)
{
    public MapPoint NorthWest { get; } = Corner(Outlines, Enumerable.Min);

    public MapPoint SouthEast { get; } = Corner(Outlines, Enumerable.Max);

    private static MapPoint Corner(MapPoint[][] outlines, Func<IEnumerable<double>, double> extreme) =>
        new(extreme(outlines[0].Select(point => point.X)), extreme(outlines[0].Select(point => point.Y)));
}

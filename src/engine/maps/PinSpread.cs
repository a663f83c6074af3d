using Orvenda.Engine.UI;

namespace Orvenda.Engine.Maps;

/// <summary>
/// Fans out the pins of a map view that would lie on one another, such as the markers of one building seen from afar: each
/// bunch of pins nearer together than <see cref="Gap"/> stands on a ring about its middle, one pin's width apart, so that
/// every pin can be seen and tapped. Only the pins that <see cref="MapPin.KeepsApart"/> take part; the rest stay put.
/// </summary>
public sealed class PinSpread : UiComponent, ILateUpdatable
{
    /// <summary>How far apart, in the view's units, the middles of two pins must be not to overlap.</summary>
    public required float Gap { get; init; }

    /// <summary>After the pins have found their places.</summary>
    public override int ExecutionOrder => 102;

    public void OnLateUpdate()
    {
        if (Owner.Find<MapView>() is not { } map)
            return;
        var pins = Rect.Children.Select(child => child.Find<MapPin>()).OfType<MapPin>()
            .Where(pin => pin.KeepsApart && pin.Owner.IsActive).ToList();
        var places = pins.Select(pin => map.ToLocal(pin.Location)).ToList();
        foreach (var bunch in Bunches(places, Gap))
        {
            if (bunch.Count < 2)
                continue;
            var middle = bunch.Aggregate(Vector2.Zero, (sum, index) => sum + places[index]) / bunch.Count;
            // Neighbours on the ring are one gap apart: the chord between them is 2 r sin(pi / n).
            var radius = Gap / (2 * MathF.Sin(MathF.PI / bunch.Count));
            for (var k = 0; k < bunch.Count; k++)
            {
                var (sin, cos) = MathF.SinCos(MathF.PI / 2 + 2 * MathF.PI * k / bunch.Count);
                pins[bunch[k]].Rect.AnchoredPosition = middle + radius * new Vector2(cos, sin);
            }
        }
    }

    /// <summary>The places joined by chains of steps shorter than the gap, each bunch in the order of the places.</summary>
    public static List<List<int>> Bunches(IReadOnlyList<Vector2> places, float gap)
    {
        var leader = Enumerable.Range(0, places.Count).ToArray();
        int Root(int i) => leader[i] == i ? i : leader[i] = Root(leader[i]);
        for (var i = 0; i < places.Count; i++)
        {
            for (var j = i + 1; j < places.Count; j++)
            {
                if (Vector2.Distance(places[i], places[j]) < gap)
                    leader[Root(j)] = Root(i);
            }
        }
        return [.. Enumerable.Range(0, places.Count).GroupBy(Root).Select(bunch => bunch.ToList())];
    }
}

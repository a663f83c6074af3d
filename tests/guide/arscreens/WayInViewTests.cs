using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>What the camera view shows of the way: read from the rendered frames of the whole app, in the sample museum.</summary>
public sealed class WayInViewTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    /// <summary>The picture's middle row, from the top: the horizon of the level camera. The floor lies below it.</summary>
    private const int Horizon = 874 / 2;

    /// <summary>
    /// The way to the first ride turns out of sight a few metres from the entrance, nearer than the tall route panel lets
    /// the floor show, so there the visitor first walks on along it, a metre at a time, until it is in sight far ahead.
    /// </summary>
    [Theory]
    [InlineData("Oak boat", "Floor 1", 0)]
    [InlineData("Star clock", "Floor 3", 15)]
    public void After_navigate_chevrons_lead_over_the_floor_ahead_towards_the_target_and_the_mascot_stands_clear_of_the_panels(string item, string floor, float walk)
    {
        using var visit = MuseumVisit.Navigate(town, item, floor);
        for (var walked = 0; walked < walk && InSight(visit) < PathVisualizer.Ref!.Reach - 0.5f; walked++)
            visit.WalkAlongThePath(1);

        // With the way off to the right, a chevron at the right edge of the view points there; facing the way, it goes.
        var hint = PathVisualizer.Ref!.EndModel!.Parent!.Find<TurnHint>()!.Arrow!;
        visit.TurnTowards(visit.AlongThePath(3));
        visit.TurnBy(-90);
        var pointing = visit.PixelsOf(hint);
        Assert.True(pointing.Count > 300 && pointing.All(pixel => pixel.At.X > Screen.Width / 2f), $"The turn hint shows {pointing.Count} pixels.");
        visit.TurnBy(90);
        Assert.Empty(visit.PixelsOf(hint));

        // The visitor turns to where the path goes from their feet, waits there while the mascot goes ahead, and looks at it.
        visit.TurnTowards(visit.AlongThePath(6));
        visit.Loop.Pass(3);
        var mascot = PathModel.Ref!.Model!;
        visit.TurnTowards(mascot.Position);
        visit.Loop.Pass(2);

        var path = visit.PixelsOf(PathVisualizer.Ref!.LineRendererAR!.Owner).ConvertAll(pixel => pixel.At);
        var ahead = path.Count(pixel => pixel.Y > Horizon && MathF.Abs(pixel.X - Screen.Width / 2f) < Screen.Width / 4f);
        // Where the session puts the venue follows the marker's recognition, so the stretch in view varies from run to
        // run: 340 to 640 pixels two rides away, 2,000 and more on the same floor, none when the line is not drawn.
        Assert.True(ahead > 250, $"The floor ahead shows {ahead} pixels of the path.");

        // Farther up the picture the chevrons bend towards the side that the step's target lies on: the item, or the first ride.
        var target = visit.Finder.Route[0].target.Position - visit.Camera.Owner.Position;
        var forward = visit.Camera.Owner.Forward;
        var side = MathF.Sign(forward.Z * target.X - forward.X * target.Z);
        var middle = path.Average(pixel => pixel.Y);
        var (near, far) = (path.Where(pixel => pixel.Y >= middle).Average(pixel => pixel.X), path.Where(pixel => pixel.Y < middle).Average(pixel => pixel.X));
        Assert.True(side != 0 && MathF.Sign(far - near) == side, $"The path's far end is at {far:F0}, its near end at {near:F0}; the target's side is {side}.");

        // The mascot is drawn whole where no panel covers it.
        Assert.True(visit.PixelsOf(mascot).Count > 1500);
        foreach (var height in new[] { 0.05f, 0.5f, 0.9f })
        {
            var (point, depth) = visit.OnScreen(mascot.Position + new Vector3(0, height * mascot.LocalScale.Y, 0));
            Assert.True(depth > 0 && point.X is > 0 and < 402 && point.Y is > 0 and < 874, $"The mascot's point {height} is at {point}.");
            var cover = UiSystem.Current.HitTest(point);
            Assert.True(cover?.FindInParents<ScreenCanvas>() is null, $"{cover?.Name} covers the mascot at {point}.");
        }
    }

    [Fact]
    public void No_chevron_is_drawn_over_the_wall_that_hides_the_rest_of_the_way()
    {
        using var visit = MuseumVisit.Navigate(town, "Star clock", "Floor 3");
        visit.Loop.Pass(1);
        var corners = visit.Finder.Path.Corners;
        var seen = PathGeometry.InSight(corners, visit.Finder.InSight, PathVisualizer.Ref!.PastCorner, PathVisualizer.Ref.Reach);
        var shown = seen.Zip(seen.Skip(1), Vector3.Distance).Sum();

        // Points of the way that the line would reach, but that lie behind a wall as seen from the feet.
        var hidden = Enumerable.Range(0, 60).Select(step => visit.AlongThePath(shown + 0.5f + step * 0.25f))
            .Where(point => Vector3.Distance(point, corners[0]) < PathVisualizer.Ref.Reach - 1 && !visit.Finder.InSight(corners[0], point))
            .ToList();
        Assert.True(hidden.Count > 4, $"{hidden.Count} points of the way within reach are hidden; {shown:F1} m of it is in sight.");

        visit.TurnTowards(hidden[hidden.Count / 2]);
        var marks = hidden.Select(visit.OnScreen).Where(seen => seen.Depth > 0)
            .Select(seen => new Vector2(seen.Point.X, Screen.Height - seen.Point.Y))
            .Where(point => point.X is > 0 and < 402 && point.Y is > 0 and < 874).ToList();
        Assert.NotEmpty(marks);
        var path = visit.PixelsOf(PathVisualizer.Ref.LineRendererAR!.Owner).ConvertAll(pixel => pixel.At);
        var over = path.Count(pixel => marks.Any(mark => Vector2.Distance(mark, pixel) < 12));
        Assert.True(over == 0, $"{over} pixels of the path are drawn over the wall, near {string.Join(", ", marks)}.");

        // The line still holds the stretch in sight (which may lie under the route panel here, so its points are read
        // rather than its pixels), and its pin waits until the end comes into view.
        var drawn = PathVisualizer.Ref.LineRendererAR!.Positions;
        Assert.InRange(drawn.Zip(drawn.Skip(1), Vector3.Distance).Sum(), shown - 0.5f, shown + 0.5f);
        Assert.Equal(visit.Finder.InSight(corners[0], corners[^1]), PathVisualizer.Ref.EndModel!.IsActive);
    }

    [Fact]
    public void Signs_read_from_afar_cover_neither_the_path_nor_each_other_and_the_targets_stands_out()
    {
        using var visit = MuseumVisit.Navigate(town, "Oak boat");
        var items = WorldItemManager.Ref!.WorldItems;
        var target = visit.Finder.WorldItemObject!;

        // Walls hide the boat's card from the entrance, so the visitor first walks on until the boat is in sight.
        for (var walked = 0; walked < 15 && !visit.Finder.InSight(visit.Camera.Owner.Position, target.Position); walked++)
            visit.WalkAlongThePath(1);

        // Looking along the path, then at the target over five metres away.
        foreach (var look in new[] { visit.AlongThePath(6), target.Position })
        {
            visit.TurnTowards(look);
            var shown = items.Where(item => item.DetachObject!.IsActive && item.ARObjects[0].Owner.IsActive)
                .Select(item => (Item: item, Area: Area(visit, item))).Where(each => each.Area is not null).ToList();
            Assert.Contains(shown, each => each.Item == target && target.Distance > 5);

            foreach (var (item, area) in shown)
            {
                var title = item.ARObjects[0].TitleText!;
                var middle = title.Rect.TransformPoint(new Vector3(title.Rect.Rect.Center, 0));
                var top = title.Rect.TransformPoint(new Vector3(title.Rect.Rect.Center + new Vector2(0, title.Style.Size), 0));
                var size = Vector2.Distance(visit.OnScreen(middle).Point, visit.OnScreen(top).Point) / ScreenCanvas.Scale;
                Assert.True(size >= 13, $"The title of {item.Name}, {item.Distance:F0} m away, is {size:F1} units high.");
                Assert.DoesNotContain(shown, other => other.Item != item && Overlap(area!.Value, other.Area!.Value));
            }

            var standing = items.Select(item => item.DetachObject!).Where(sign => sign.IsActive).ToList();
            var path = visit.PixelsOf(PathVisualizer.Ref!.LineRendererAR!.Owner).Count;
            standing.ForEach(sign => sign.IsActive = false);
            var bare = visit.PixelsOf(PathVisualizer.Ref!.LineRendererAR!.Owner).Count;
            standing.ForEach(sign => sign.IsActive = true);
            Assert.True(path >= bare * 0.99, $"Signs cover {bare - path} of the path's {bare} pixels.");
        }

        // The target's card is ringed in the accent.
        var accent = visit.PixelsOf(target.ARObjects[0].Owner).Count(pixel => IsAccent(pixel.Colour));
        Assert.True(accent > 400, $"The target's card has {accent} pixels of the accent.");
    }

    /// <summary>
    /// From the entrance the poster's wall hides the pendulum, whose card would stand right over that wall. The card
    /// waits until the pendulum is in sight, down the way through the doorway; no other card shows through a wall either.
    /// </summary>
    [Fact]
    public void No_card_is_drawn_over_a_wall_that_hides_its_item_and_the_targets_shows_once_in_sight()
    {
        using var visit = MuseumVisit.Navigate(town, "Great pendulum");
        var target = visit.Finder.WorldItemObject!;
        var signs = WorldItemManager.Ref!.WorldItems.Select(item => item.DetachObject!).ToArray();

        visit.TurnTowards(target.Position);
        Assert.False(visit.Finder.InSight(visit.Camera.Owner.Position, target.Position));
        var hidden = Area(visit, target);
        Assert.NotNull(hidden);
        var over = visit.PixelsOf(signs).Count(pixel => Holds(hidden.Value, pixel.At));
        Assert.True(over == 0, $"{over} pixels of cards are drawn where the hidden pendulum's card would stand.");

        // All round, the lobby's own cards show, and none of the rooms behind its walls.
        var seen = 0;
        for (var turn = 0; turn < 4; turn++, visit.TurnBy(90))
            seen += CardsInSight(visit);
        Assert.True(seen > 0);

        for (var walked = 0; walked < 12 && !visit.Finder.InSight(visit.Camera.Owner.Position, target.Position); walked++)
            visit.WalkAlongThePath(1);
        visit.TurnTowards(target.Position);
        Assert.True(visit.Finder.InSight(visit.Camera.Owner.Position, target.Position));
        var shown = visit.PixelsOf(target.DetachObject!).Count;
        Assert.True(shown > 2000, $"The pendulum's card shows {shown} pixels once in sight.");
        CardsInSight(visit);
    }

    /// <summary>How many cards show on the screen; each must belong to an item in sight from the eye, or to one of another floor.</summary>
    private static int CardsInSight(MuseumVisit visit)
    {
        var eye = visit.Camera.Owner.Position;
        var drawn = WorldItemManager.Ref!.WorldItems
            .Where(item => item.DetachObject!.IsActive && item.ARObjects.Count > 0 && item.ARObjects[0].Owner.IsActive && Area(visit, item) is not null)
            .ToList();
        Assert.All(drawn, item => Assert.True(item.Floor != visit.Finder.CurrentFloor || visit.Finder.InSight(eye, item.Position),
            $"The card of {item.Name} shows, which a wall hides from {eye}."));
        return drawn.Count;
    }

    /// <summary>Whether a pixel of the picture, from its top left, lies in an area of the screen, from its lower left.</summary>
    private static bool Holds(Rect area, Vector2 pixel) =>
        pixel.X >= area.X && pixel.X <= area.Max.X && Screen.Height - pixel.Y >= area.Y && Screen.Height - pixel.Y <= area.Max.Y;

    /// <summary>How many metres of the way the visitor sees from where they stand.</summary>
    private static float InSight(MuseumVisit visit)
    {
        var seen = PathGeometry.InSight(visit.Finder.Path.Corners, visit.Finder.InSight, PathVisualizer.Ref!.PastCorner, PathVisualizer.Ref.Reach);
        return seen.Zip(seen.Skip(1), Vector3.Distance).Sum();
    }

    /// <summary>The part of the screen that an item's card covers, in pixels, when wholly in front of the camera.</summary>
    private static Rect? Area(MuseumVisit visit, WorldItemObject item)
    {
        var card = (UiObject)item.ARObjects[0].Owner;
        var corners = new[] { card.Rect.Min, card.Rect.Max, new(card.Rect.X, card.Rect.Max.Y), new(card.Rect.Max.X, card.Rect.Y) }
            .Select(corner => visit.OnScreen(card.TransformPoint(new Vector3(corner, 0)))).ToList();
        if (corners.Any(corner => corner.Depth <= 0))
            return null;
        var (min, max) = (corners.Select(corner => corner.Point).Aggregate(Vector2.Min), corners.Select(corner => corner.Point).Aggregate(Vector2.Max));
        (min, max) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, new Vector2(Screen.Width, Screen.Height)));
        return min.X < max.X && min.Y < max.Y ? new Rect(min, max - min) : null;
    }

    private static bool Overlap(Rect one, Rect other) =>
        one.X < other.Max.X && other.X < one.Max.X && one.Y < other.Max.Y && other.Y < one.Max.Y;

    private static bool IsAccent(SkiaSharp.SKColor colour) =>
        Math.Abs(colour.Red - 0x4A) < 20 && Math.Abs(colour.Green - 0x55) < 20 && Math.Abs(colour.Blue - 0xE8) < 20;
}

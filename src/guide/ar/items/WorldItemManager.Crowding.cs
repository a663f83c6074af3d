namespace Orvenda.Guide;

// Signs that would be drawn over one another: the nearer one stays, and the target's stays before all.
public sealed partial class WorldItemManager
{
    private readonly List<WorldItemObject> _standing = [];
    private readonly List<Rect> _kept = [];

    /// <summary>
    /// After each pass over the items, leaves out every sign that a sign kept before it would cover on the screen, taking
    /// the way's target first and then the others from the nearest. Signs out of view neither hide nor are hidden.
    /// </summary>
    private void LeaveOutCoveredSigns()
    {
        if (ARRig.Ref?.Origin.Camera is not { } camera)
            return;
        _standing.Clear();
        _kept.Clear();
        foreach (var item in WorldItems)
        {
            if (!item.IsDestroyed && item.IsSignStanding)
                _standing.Add(item);
        }
        _standing.Sort((one, other) => (other.IsWayTarget, one.SquaredDistance).CompareTo((one.IsWayTarget, other.SquaredDistance)));

        foreach (var item in _standing)
        {
            if (item.ScreenArea(camera) is not { } area)
            {
                item.CrowdOut(false);
                continue;
            }
            var covered = _kept.Exists(kept => Overlap(kept, area));
            item.CrowdOut(covered);
            if (!covered)
                _kept.Add(area);
        }
    }

    private static bool Overlap(Rect one, Rect other) =>
        one.X < other.Max.X && other.X < one.Max.X && one.Y < other.Max.Y && other.Y < one.Max.Y;
}

using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

// Keeping a sign readable in the camera view: large enough to read from afar, marked while the way leads to it, clear of
// the floor that the path is drawn on, and left out where a nearer sign would be drawn over it.
public sealed partial class WorldItemObject
{
    /// <summary>The smallest height on the screen, in its units, of a sign's title: the caption of the type scale.</summary>
    public const float SmallestTitle = 13;

    /// <summary>How much larger the sign of the item that the way leads to stands than the others.</summary>
    public const float TargetGrowth = 1.15f;

    /// <summary>How far above the eye a sign's foot is kept, in metres, so that it stays above the horizon.</summary>
    private const float AboveEye = 0.05f;

    /// <summary>How far, in metres, the eye or the item may move before the look over the floor between them is taken again.</summary>
    private const float SightStep = 0.25f;

    private bool _crowdedOut;
    private Vector3 _sightFrom = new(float.PositiveInfinity);
    private Vector3 _sightTo = new(float.PositiveInfinity);
    private bool _inSight = true;

    /// <summary>Whether a nearer sign, or the target's, would be drawn over this one, which is therefore left out.</summary>
    public bool IsCrowdedOut => _crowdedOut;

    /// <summary>Whether the path leads to this item now, as the current step or the end of the route.</summary>
    public bool IsWayTarget =>
        PathFinder.Ref is { } finder && (finder.WorldItemObject == this || (finder.Route.Count > 0 && finder.Route[0].target == this));

    /// <summary>Whether the last update showed the sign, left out or not.</summary>
    internal bool IsSignStanding => DetachObject is { IsActive: true };

    /// <summary>
    /// The scale at which the title of the sign shows <see cref="SmallestTitle"/> units high from the AR camera, or 0
    /// without one. Far off, a sign so keeps the size on the screen that it has at the distance where it would be smaller.
    /// </summary>
    private float ReadableSize(SceneObject sign)
    {
        if (ARRig.Ref?.Origin.Camera is not { } camera || ARObjects.Count == 0)
            return 0;
        var title = ARObjects.Select(view => view.TitleText?.Style.Size ?? 0).Where(size => size > 0).DefaultIfEmpty(Typo.Heading.Size).Min();
        var metresPerUnit = ARObjects[0].Owner.Find<WorldCanvas>()?.MetresPerUnit ?? 1 / 400f;
        var seen = 2 * Vector3.Distance(camera.Owner.Position, sign.Position) * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        var screenUnits = Screen.Height / ScreenCanvas.Scale;
        return SmallestTitle * seen / (title * metresPerUnit * screenUnits);
    }

    /// <summary>
    /// Whether the item is in sight from the eye across the floor, with no wall between, as the way is drawn. Items of
    /// other floors are left to their floor's showing, and without a path finder nothing is hidden.
    /// </summary>
    internal bool IsInSight()
    {
        if (Camera is not { } camera || PathFinder.Ref is not { } finder || FloorManager.Key(Floor) != FloorManager.Key(finder.CurrentFloor))
            return true;

        // The look is taken again only once the eye or the item has moved a little: with many items in view, a look
        // for each of them every frame would cost the frame more than everything else they do.
        var (from, to) = (camera.Position, Position);
        if (Vector3.DistanceSquared(from, _sightFrom) >= SightStep * SightStep || Vector3.DistanceSquared(to, _sightTo) >= SightStep * SightStep)
            (_sightFrom, _sightTo, _inSight) = (from, to, finder.InSight(from, to));
        return _inSight;
    }

    /// <summary>How high the sign's foot is lifted off the item so that it stands above the eye, and so above the floor's horizon.</summary>
    private float LiftAboveEye()
    {
        if (Camera is not { } camera)
            return 0;
        return Math.Max(camera.Position.Y + AboveEye - Owner.Position.Y, 0);
    }

    /// <summary>Shows the sign's cards as the way's target or as any other.</summary>
    private void MarkTarget(bool isTarget)
    {
        foreach (var view in ARObjects)
            view.Highlight(isTarget);
    }

    /// <summary>
    /// The part of the screen that the sign's cards cover, in pixels from the lower left and within the screen, when they
    /// stand wholly in front of the camera and show on it.
    /// </summary>
    internal Rect? ScreenArea(Camera camera)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var view in ARObjects)
        {
            if (view.Owner is not UiObject card)
                continue;
            var area = card.Rect;
            for (var corner = 0; corner < 4; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? area.X : area.Max.X, (corner & 2) == 0 ? area.Y : area.Max.Y, 0);
                var seen = camera.WorldToViewportPoint(card.TransformPoint(local));
                if (seen.Z <= camera.NearClip)
                    return null;
                var onScreen = new Vector2(seen.X * Screen.Width, seen.Y * Screen.Height);
                (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
            }
        }
        if (min.X > max.X)
            return null;
        (min, max) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, new Vector2(Screen.Width, Screen.Height)));
        return min.X < max.X && min.Y < max.Y ? new Rect(min, max - min) : null;
    }

    /// <summary>Leaves the sign's cards out of the view, or brings them back.</summary>
    internal void CrowdOut(bool crowded)
    {
        if (_crowdedOut == crowded)
            return;
        _crowdedOut = crowded;
        foreach (var view in ARObjects)
            view.Owner.IsActive = !crowded;
    }
}

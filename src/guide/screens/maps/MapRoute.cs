using Orvenda.Engine.Device;
using Orvenda.Engine.Maps;

namespace Orvenda.Guide;

/// <summary>
/// The walking route from the visitor to one target, drawn on the outdoor maps. Beyond the reach it offers the outside
/// maps instead. One request is out at a time, and a new one goes only when the target changes or the visitor has moved.
/// </summary>
public sealed class MapRoute : ReferenceBehaviour<MapRoute>, IWalkingRoute
{
    /// <summary>How far the visitor walks before the route is asked for again.</summary>
    public const double MoveMetres = 15;

    private GPS _selectedTarget = new();
    private CancellationTokenSource? _request;
    private (GeoPoint From, GeoPoint To)? _asked;
    private bool _isForced;

    /// <summary>The visitor has closed the far-from-venue dialog: it stays away, and routes are asked for at any distance.</summary>
    public bool Skipped { get; set; }

    /// <summary>The route's corners; empty while there is none.</summary>
    public IReadOnlyList<GeoPoint> Line { get; private set; } = [];

    /// <summary>Whether the line is to be drawn.</summary>
    public bool IsLineShown { get; private set; }

    public bool TargetExists { get; private set; }

    /// <summary>Whether an answer is awaited.</summary>
    public bool IsWaiting => _request is not null;

    /// <summary>How many requests have been sent, for those who check that they are few.</summary>
    public int Requests { get; private set; }

    /// <summary>A target at 0, 0 is none; any other place is one, south of the equator and west of Greenwich too.</summary>
    public GPS SelectedTarget
    {
        get => _selectedTarget;
        set
        {
            _selectedTarget = value ?? new GPS();
            _isForced = false;
            TargetExists = (_selectedTarget.latitude, _selectedTarget.longitude) != (0, 0)
                && float.IsFinite(_selectedTarget.latitude) && float.IsFinite(_selectedTarget.longitude);
            if (!TargetExists)
                IsLineShown = false;
        }
    }

    public GeoPoint? UserPosition => UserFix.Position;

    public void Query(float maxDistance, bool force)
    {
        // Without a target, nothing about the visitor goes to the map service.
        if (!TargetExists || UserPosition is not { } user)
            return;

        var target = new GeoPoint(_selectedTarget.latitude, _selectedTarget.longitude);
        var distance = user.DistanceTo(target);
        _isForced |= force;
        if (distance > maxDistance && !Skipped)
        {
            if (MapRouteAttenton.Ref is { IsVisible: false } dialog)
                dialog.Show();

            // A forced target keeps its line however far it is; the dialog offers the outside maps beside it.
            if (!_isForced)
            {
                Line = [];
                IsLineShown = false;
                return;
            }
        }

        if (_request is not null || (_asked is var (from, to) && to == target && from.DistanceTo(user) < MoveMetres))
            return;
        Ask(user, target).Forget();
    }

    public void Clear()
    {
        _request?.Cancel();
        _request = null;
        _asked = null;
        SelectedTarget = new GPS();
        Line = [];
        IsLineShown = false;
    }

    public void HandleDirectionsResponse(WalkingRoute? response)
    {
        if (TargetExists && response is { Points.Count: > 0 })
            Line = response.Points;
        IsLineShown = TargetExists && Line.Count > 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.WalkingRoute = this;
    }

    protected override void OnDisable()
    {
        if (ARScreens.WalkingRoute == this)
            ARScreens.WalkingRoute = null;
        Clear();
        base.OnDisable();
    }

    private async Awaitable Ask(GeoPoint from, GeoPoint to)
    {
        var request = _request = new CancellationTokenSource();
        _asked = (from, to);
        Requests++;
        try
        {
            var route = await Platform.Directions.Walk(from, to, request.Token);

            // An answer for a target that has changed since, or after a clear, draws nothing.
            if (!request.IsCancellationRequested && TargetExists && new GeoPoint(_selectedTarget.latitude, _selectedTarget.longitude) == to)
                HandleDirectionsResponse(route);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            if (_request == request)
                _request = null;
            request.Dispose();
        }
    }
}

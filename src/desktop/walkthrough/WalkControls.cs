using Orvenda.Engine.Device;
using Orvenda.Engine.UI;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>
/// Moves the visitor by the keys and the mouse, and reports where they are as a phone's GPS and compass would: the fix
/// once a second, the heading as it turns.
/// </summary>
internal sealed class WalkControls(Visitor visitor, GeoFrame geo) : Component, IUpdatable
{
    private const double FixInterval = 1;

    private double _nextFix;
    private float? _reportedHeading;

    public void OnUpdate()
    {
        var ui = UiSystem.Current;
        var ahead = Held(ui, Key.W, Key.Up) - Held(ui, Key.S, Key.Down);
        var right = Held(ui, Key.D, Key.Right) - Held(ui, Key.A, Key.Left);
        visitor.Walk(new Vector2(right, ahead), Time.Delta);
        Report();
    }

    protected override void OnEnable()
    {
        // The world follows the pointer, as a photo sphere does under a finger: a drag across the screen's height turns
        // the view by the angle that the height shows.
        Listen(UiSystem.Current.WorldDragged, delta =>
        {
            var turn = WalkThroughSource.FieldOfView / Math.Max(Screen.Height, 1);
            visitor.Look(-delta.X * turn, delta.Y * turn);
        });
        Listen(UiSystem.Current.KeyPressed, key =>
        {
            if (key is Key.PageUp or Key.PageDown)
                visitor.Ride(key == Key.PageUp ? 1 : -1);
        });
        Listen(visitor.FloorChanged, _ => _nextFix = 0);

        // A ride confirmed in the app's guidance is taken at once, as the visitor would have taken it.
        Listen(Orvenda.Guide.PathFinder.OnRideConfirmed, floor => visitor.RideTo(floor));
    }

    private static int Held(UiSystem ui, Key one, Key other) => ui.IsHeld(one) || ui.IsHeld(other) ? 1 : 0;

    private void Report()
    {
        if (Time.Elapsed >= _nextFix)
        {
            _nextFix = Time.Elapsed + FixInterval;
            Platform.Location.Report(geo.Locate(visitor.Feet));
        }

        var heading = geo.Heading(visitor.Yaw);
        if (_reportedHeading is not { } reported || MathF.Abs((heading - reported + 540) % 360 - 180) >= 0.5f)
        {
            _reportedHeading = heading;
            Platform.Compass.Report(heading);
        }
    }
}

using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;

namespace Orvenda.Guide.Tests.Walkthrough;

/// <summary>A device with a display, the data store and a sample venue walked by the walk-through camera of an AR rig.</summary>
internal sealed class WalkScene : IDisposable
{
    private readonly OffscreenDisplay _display = new(402, 874);

    /// <param name="change">Makes a variant of the venue as it was loaded, before the walk-through is built from it.</param>
    public WalkScene(SampleTownFixture town, string venue, Func<WalkVenue, WalkVenue>? change = null)
    {
        Loop.Add(new SceneObject("Data").With(new DATA()));
        Venue = WalkVenue.From(town.Venue(venue));
        Venue = change?.Invoke(Venue) ?? Venue;
        Source = new WalkThroughSource(() => Venue, address => System.Threading.Tasks.Task.FromResult(town.Picture(address)), seed: 5);
        Rig = Loop.Add(new XROrigin(Source));
        Rig.Add(new ARSessionLease(Rig.Session));
        Loop.Until(() => Rig.Session.State == ARSessionState.SessionTracking);
    }

    public TestDevice Device { get; } = new();

    public OffscreenDisplay Display => _display;

    public TestLoop Loop => Device.Loop;

    public WalkVenue Venue { get; }

    public WalkThroughSource Source { get; }

    public Visitor Visitor => Source.Visitor!;

    public XROrigin Rig { get; }

    public WalkMarker Marker(string name) => Venue.Markers.Single(marker => marker.Record.name == name);

    public void Dispose()
    {
        _display.Dispose();
        Device.Dispose();
    }
}

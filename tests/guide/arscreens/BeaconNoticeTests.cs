using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.UI;
using Orvenda.Guide.Tests.AR;
using Orvenda.Guide.Tests.Walkthrough;

namespace Orvenda.Guide.Tests.Overlay;

/// <summary>The notice of a beacon found nearby, in the AR scene with its real screens.</summary>
public sealed class BeaconNoticeTests(SampleTownFixture town) : IClassFixture<SampleTownFixture>
{
    private const int Beacon = 8;

    [Fact]
    public void A_beacon_found_after_the_first_scan_shows_its_notice_until_it_is_closed()
    {
        using var world = new ScreensWorld((venue, _) =>
        {
            var beacon = TestVenue.Item(Beacon, "Information desk of the east wing", "1", new(20, 0, 10), ItemObject.ContentType.Beacon);
            beacon.descriptionShort = "Guided tours start here";
            venue.WorldItems.Add(beacon);
        });
        world.Finger.Tap("Start");
        world.ScanInPlace(1);
        Assert.False(world.Finger.Sees("Point the camera at a marker"));

        BeaconBridge.OnBeaconFoundAction.Invoke(Beacon);
        world.Loop.Step(2);

        // The name is cut to fit its line; the prompt's own card stays away.
        Assert.True(world.Finger.Sees("Information desk of..."));
        Assert.True(world.Finger.Sees("Guided tours start here"));
        Assert.False(world.Finger.Sees("Point the camera at a marker"));
        world.Finger.Tap(ScreensWorld.Find<ARMarkerScanScreen>().BeaconCloseButton.Rect);
        Assert.False(world.Finger.Sees("Guided tours start here"));
        Assert.True(world.Finger.Sees("Test house"));
    }

    [Fact]
    public void In_the_whole_app_the_museums_meeting_point_is_heard_a_few_steps_back_from_the_entrance()
    {
        using var visit = MuseumVisit.Scan(town);
        var finger = visit.Finger;
        finger.Tap("Continue");
        Assert.False(finger.Sees("Meeting point"));

        // The meeting point's beacon stands beside the entrance, out of reach where the visit begins.
        visit.Loop.Pass(11);
        Assert.False(finger.Sees("Meeting point"));
        UiSystem.Current.KeyDown(Key.S);
        visit.Loop.Pass(3 / Visitor.Speed);
        UiSystem.Current.KeyUp(Key.S);
        visit.Loop.Until(() => finger.Sees("Meeting point"), "the beacon's notice to show");
        Assert.True(finger.Sees("Guided tours set off from here every hour."));
    }
}

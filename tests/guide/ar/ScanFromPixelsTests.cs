/*
 * Tests the whole way from camera pixels to a placed item, with no scan reported by hand. A poster
 * is painted, put into the venue as its marker picture and laid in a simulated room, where
 * RoomCamera photographs it. Once the app has calibrated itself from those pictures, a distant
 * item is compared with its true place. Three frames are in play: the venue's, the room's and the
 * phone's.
 */
using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Guide.Tests.AR;

public sealed class ScanFromPixelsTests
{
    [Fact]
    public void A_poster_on_the_floor_seen_from_a_step_and_a_half_puts_an_item_twenty_metres_away_in_its_place()
    {
        using var display = new OffscreenDisplay(240, 320);
        // The room and the phone's frame are shifted and turned differently, so mixing up two
        // frames would put the item metres away.
        var room = new Pose(new Vector3(3, -1.4f, -7), Rotations.Euler(0, 118, 0));
        using var phone = new RoomCamera(new Pose(new Vector3(-2, 0.3f, 5), Rotations.Euler(0, -35, 0)));
        var poster = Poster();
        using var world = new ARWorld((venue, _) => venue.LoadedData.CalibrationTextures = [poster], camera: phone);

        // The printed poster, lying on the floor of the room where the venue's model says it is.
        var record = world.Venue.LoadedData.CalibrationImages.elements[0];
        // The print is 0.9 m wide and keeps the picture's proportions: 800 by 600 pixels make it
        // 1.2 m high.
        var size = new Vector2(0.9f, 0.9f * poster.Height / poster.Width);
        var printed = room * new Pose(record.localPosition, Rotations.Euler(record.localEulerAngles) * Rotations.Euler(90, 0, 0));
        // RoomCamera draws only RoomLayer, so on another layer the poster would be missing from
        // its pictures.
        world.Loop.Add(new SceneObject("Printed poster") { Pose = printed, Layer = RoomCamera.RoomLayer, OutlivesScene = true }
            .With(new MeshRenderer(Mesh.Quad(size.X, size.Y), new Material { MainTexture = poster })));

        // A step and a half back from the poster, at eye height, looking down at it.
        var eye = room.TransformPoint(record.localPosition + new Vector3(0, 1.2f, -0.9f));
        // With 1.2 m of height and 0.9 m of setback the eye is 1.5 m from the poster's centre.
        phone.InRoom = new Pose(eye, Rotations.Look(printed.Position - eye));
        world.Loop.Until(() => ARSceneController.Ref!.IsCalibrated);
        world.Loop.Pass(1);

        var far = world.Item(TestVenue.Roof);
        var local = far.Data!.locationOnMap.localPosition with { Y = 2 * TestVenue.FloorHeight + 1.5f };
        // The app places items in the phone's frame, so the true place goes from venue to room and
        // from room to phone.
        var truth = phone.PhoneFromRoom.TransformPoint(room.TransformPoint(local));
        Assert.InRange(Vector3.Distance(eye, room.TransformPoint(local)), 20, 30);
        // At 20 m, 0.15 m is an error in direction of about 0.4 degrees, so even a small tilt or
        // turn in the measured pose fails.
        Assert.True(Vector3.Distance(far.Position, truth) < 0.15f, $"{Vector3.Distance(far.Position, truth):F3} m off");
    }

    /// <summary>Fine detail that does not repeat, as a tracker needs.</summary>
    private static Texture2D Poster()
    {
        // The fixed seed paints the same poster on each run. Adding or reordering calls to it
        // changes the picture.
        var random = new Random(7);
        var poster = Texture2D.Paint(600, 800, canvas =>
        {
            canvas.Clear(SKColors.White);
            using var paint = new SKPaint { IsAntialias = true };
            for (var i = 0; i < 900; i++)
            {
                paint.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
                paint.Style = i % 3 == 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
                paint.StrokeWidth = 1 + random.Next(6);
                canvas.DrawCircle(random.Next(600), random.Next(800), 2 + random.Next(30), paint);
            }
        });
        // The name links the picture to the venue's marker record.
        poster.Name = "Entrance poster";
        return poster;
    }
}

using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;

namespace Orvenda.Engine.Tests;

public sealed class DisplayTests : RenderingTest
{
    [Fact]
    public void A_render_texture_shows_in_the_interface_and_is_drawn_again_only_when_its_view_changes()
    {
        Camera.TargetTexture = new RenderTexture(100, 100);
        var square = Square(Red, x: -2, y: 2);
        var view = new UiObject().With(new RawImage { Texture = Camera.TargetTexture });
        Loop.Add(new UiObject().With(new ScreenCanvas()).Holding(view));
        Expect((60, 140, Red), (60, 60, Color.Black));
        Expect((60, 140, Red));

        Loop.Step();
        Assert.False(Display.Draw());

        square.Owner.LocalPosition = new Vector3(2, -2, 5);
        Expect((140, 60, Red), (60, 140, Color.Black));

        Camera.TargetTexture.Resize(50, 50);
        Screen.Resize(100, 100);
        Expect((70, 30, Red));
    }

    [Fact]
    public void A_camera_rendered_by_hand_gives_pixels_from_the_top_and_a_background_for_another()
    {
        var texture = new RenderTexture(20, 20);
        var eye = Put(new Camera { Enabled = false, FieldOfView = 90, TargetTexture = texture, CullingMask = LayerMask.Of(1) });
        Square(Red, x: -1, y: 1, z: 1, layer: 1);
        (Camera.Background, Camera.CullingMask) = (texture, LayerMask.Of(0));
        var pixels = new byte[20 * 20 * 4];

        eye.Render();
        texture.ReadPixels(pixels);

        Assert.Equal([255, 0, 0, 255], pixels[..4]);
        Assert.Equal([0, 0, 0, 255], pixels[^4..]);
        Expect((50, 150, Red), (50, 50, Color.Black));
    }

    [Fact]
    public void Only_what_is_in_view_reaches_the_device_and_it_leaves_with_its_scene()
    {
        var texture = new RenderTexture(20, 20);
        Put(new Camera { TargetTexture = texture });
        Camera.Background = texture;
        Put(new MeshRenderer(Mesh.Quad(1, 1), new Material { MainTexture = Flag() }), z: 5);
        Display.Draw();
        var inView = Display.Device.ResidentCount;

        Square(Red, z: -5);
        Square(Red, x: 50);
        Square(Red).Owner.IsActive = false;
        Expect();
        Assert.True(inView > 0);
        Assert.Equal(inView, Display.Device.ResidentCount);

        Loop.Run(Loop.Loop.Scenes.LoadAsync("Empty", () => []));
        Expect((100, 100, Color.Black));
        Assert.Equal(0, Display.Device.ResidentCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void A_world_canvas_reads_and_takes_taps_from_either_side(float turn)
    {
        var left = new UiObject { AnchorMax = new Vector2(0.5f, 1) }.With(new Image { Color = Red }, out var image);
        var sign = Sign(left, turn);
        var taps = 0;
        left.Add(new Button()).OnClick.AddListener(() => taps++);
        Expect((63, 117, Red), (137, 83, Blue), (57, 100, Color.Black), (100, 123, Color.Black));

        Tap(120, 100);
        Assert.Equal(0, taps);
        Tap(80, 100);
        Assert.Equal(1, taps);

        image.Color = Green;
        Expect((80, 100, Green));

        sign.Get<WorldCanvas>().Enabled = false;
        Tap(80, 100);
        Expect((80, 100, Color.Black));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_world_canvas_grows_crisp_as_the_camera_comes_near()
    {
        Sign(new UiObject { AnchorMax = new Vector2(0.5f, 1) }.With(new Image { Color = Red }), turn: 0);
        Camera.Owner.Position = new Vector3(0, 0, -50);
        Expect();

        Camera.Owner.Position = new Vector3(0, 0, 3);
        Expect((97, 100, Red), (102, 100, Blue));
    }

    [Fact]
    public void A_tap_reaches_the_nearest_collider_that_wants_it_unless_the_interface_takes_it()
    {
        var far = Put(new BoxCollider(), z: 9).Owner.Add(new Counter());
        var near = Put(new BoxCollider(), z: 7).Owner.Add(new Counter());
        Put(new BoxCollider(), z: 2);

        Tap(100, 100);
        Tap(10, 10);
        Sign(new UiObject(), turn: 0);
        Tap(100, 100);

        Assert.Equal((1, 0), (near.Taps, far.Taps));
    }

    [Fact]
    public void A_ray_measures_in_metres_through_scaled_objects_and_heeds_layers_and_reach()
    {
        var ray = new Ray(Vector3.Zero, new Vector3(0, 0, 3));
        Put(new BoxCollider(), z: 10, layer: 2).Owner.LocalScale = new Vector3(4);
        Put(new BoxCollider(), z: 5);
        Put(new BoxCollider(), z: 2).Owner.IsActive = false;
        Put(new BoxCollider());

        Assert.Equal(4.5f, Physics.Raycast(ray)?.Distance);
        Assert.Equal(8, Physics.Raycast(ray, LayerMask.Of(2))?.Distance);
        Assert.Null(Physics.Raycast(ray, maxDistance: 4));
    }

    private static void Tap(float x, float y)
    {
        UiSystem.Current.PointerDown(new Vector2(x, y));
        UiSystem.Current.PointerUp(new Vector2(x, y));
    }

    /// <summary>A blue canvas of four metres by two, five metres ahead.</summary>
    private UiObject Sign(UiObject content, float turn)
    {
        var sign = new UiObject { SizeDelta = new Vector2(400, 200) }.With(new WorldCanvas { MetresPerUnit = 0.01f });
        sign.With(new Image { Color = Blue }).Holding(content);
        Loop.Add(new SceneObject { Pose = new Pose(new Vector3(0, 0, 5), Rotations.Euler(0, turn, 0)) }.Holding(sign));
        return sign;
    }

    private sealed class Counter : Component, ITappable
    {
        public int Taps { get; private set; }

        public void OnTap() => Taps++;
    }
}

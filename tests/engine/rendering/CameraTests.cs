using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.Tests;

public sealed class CameraTests : RenderingTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Conversions_rays_and_pixels_agree_on_where_a_thing_is(bool orthographic)
    {
        (Camera.IsOrthographic, Camera.Owner.Pose) = (orthographic, new Pose(new Vector3(1, 2, -1), Rotations.Euler(10, -15, 5)));
        var square = Square(Red, x: 2, y: 3).Owner;
        var collider = square.Add(new MeshCollider(Mesh.Quad(2, 2)));

        var viewport = Camera.WorldToViewportPoint(square.Position);
        var point = viewport * new Vector3(Camera.PixelSize, 1);

        Assert.True(point is { X: > 130, Y: > 130 }, $"{point} is not at the upper right.");
        Expect(((int)point.X, (int)point.Y, Red), (100, 100, Color.Black));
        Assert.InRange(Vector3.Distance(square.Position, Camera.ViewportToWorldPoint(viewport)), 0, 1e-3);
        var hit = Physics.Raycast(Camera.ScreenPointToRay(point.AsVector2()));
        Assert.Same(collider, hit?.Collider);
        Assert.InRange(Vector3.Distance(square.Position, hit!.Point), 0, 1e-2);
    }

    [Fact]
    public void Layers_pick_what_is_drawn_and_a_deeper_camera_draws_over_the_first()
    {
        Put(new Camera { FieldOfView = 90, Depth = 1, ClearColor = null, CullingMask = LayerMask.Of(3) });
        (Camera.CullingMask, Camera.ClearColor) = (LayerMask.Of(0), Color.White);
        Square(Red);
        Square(Green, z: 10, layer: 3);
        Square(Blue, x: 3, layer: 4);

        Expect((100, 100, Green), (115, 100, Red), (160, 100, Color.White));
    }

    [Fact]
    public void Blended_surfaces_go_by_queue_then_from_far_to_near_and_solid_ones_hide_them()
    {
        var near = Square(Red.WithAlpha(0.5f), z: 4);
        Square(Blue.WithAlpha(0.5f));
        Square(Green, x: 1.2f, z: 3);
        Expect((90, 100, new Color(0.5f, 0, 0.25f)), (115, 100, Green));

        near.Material!.RenderQueue = 2998;
        Expect((90, 100, new Color(0.25f, 0, 0.5f)));
    }

    [Fact]
    public void The_background_is_upright_cropped_to_fill_and_follows_its_texture()
    {
        Camera.Sky = new Material { Color = Blue };
        Camera.Background = Texture2D.Paint(400, 100, canvas =>
        {
            canvas.Clear(SKColors.White);
            canvas.DrawImage(Flag(110, 100).Image, 145, 0, SKSamplingOptions.Default);
        });
        Expect((1, 198, Red), (198, 198, Green), (1, 1, Blue));

        Camera.Background = Texture2D.Paint(8, 8, canvas => canvas.Clear(Green));
        Expect((1, 1, Green));

        Camera.Background.Dispose();
        Expect((100, 198, Blue), (100, 100, new Color(0.69f, 0.69f, 1)));
    }

    [Fact]
    public void A_sprite_has_its_size_in_pixels_per_unit_and_can_be_flipped()
    {
        var sprite = Put(new SpriteRenderer { Sprite = Flag(400, 200) }, z: 5);
        Expect((63, 117, Red), (137, 117, Green), (100, 83, Blue), (57, 100, Color.Black), (100, 123, Color.Black));

        sprite.FlipX = sprite.FlipY = true;
        Expect((137, 83, Red), (63, 83, Green));
    }

    [Fact]
    public void A_changed_mesh_is_drawn_anew_without_its_bad_triangles_and_its_back_can_be_culled()
    {
        var square = Square(Red);
        square.Material!.IsDoubleSided = false;
        Expect((90, 110, Red), (110, 90, Red));

        square.Mesh!.Triangles = [0, 2, 3, 0, 3, 99];
        Expect((90, 110, Red), (110, 90, Color.Black));

        square.Owner.LocalScale = new Vector3(-1, 1, 1);
        Expect((110, 110, Red));

        square.Owner.LocalRotation = Rotations.Euler(0, 180, 0);
        Expect((90, 110, Color.Black));
    }

    [Fact]
    public void A_line_tiles_its_texture_turns_corners_and_ends_at_its_distance()
    {
        (Camera.IsOrthographic, Camera.Owner.Pose) = (true, new Pose(new Vector3(0, 25, 0), Rotations.Euler(90, 0, 0)));
        var line = Put(new LineRenderer { Alignment = LineAlignment.Flat, Width = 2 });
        line.SetPositions([new(-4, 0, 0), new(0, 0, 0), new(0, 0, 0), new(0, 0, 4)]);
        Expect((30, 100, Color.White), (115, 85, Color.White), (100, 170, Color.White), (60, 125, Color.Black));

        line.Material!.SetTexture("_Texture2D", Flag());
        Expect((30, 110, Red), (50, 110, Green), (68, 110, Red), (30, 90, Blue), (90, 170, Green));

        (line.Material.Start, line.Material.Distance) = (new Vector3(-4, 0, 0), 3);
        Expect((30, 110, Red), (90, 170, Color.Black));

        line.Clear();
        Expect((30, 110, Color.Black));
    }

    [Fact]
    public void A_sharp_material_keeps_the_stripes_of_a_poster_seen_at_a_slant()
    {
        var stripes = Texture2D.Paint(256, 256, canvas =>
        {
            using var ink = new SKPaint();
            canvas.Clear(SKColors.White);
            for (var y = 0; y < 256; y += 16)
                canvas.DrawRect(0, y, 256, 8, ink);
        });
        var poster = Put(new MeshRenderer(Mesh.Quad(3, 3), new Material { MainTexture = stripes }), z: 5);
        poster.Owner.LocalRotation = Rotations.Euler(0, 77, 0);

        Assert.InRange(Contrast(), 0, 60);
        poster.Material!.IsSharp = true;
        Assert.InRange(Contrast(), 180, 255);

        int Contrast()
        {
            using var picture = Display.Screenshot();
            int[] column = [.. Enumerable.Range(85, 30).Select(y => (int)picture.GetPixel(100, y).Red)];
            return column.Max() - column.Min();
        }
    }
}

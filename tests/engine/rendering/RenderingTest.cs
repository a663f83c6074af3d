/*
 * Gives rendering tests a loop, an offscreen display and a camera, and compares single pixels of
 * what is drawn. A test places components with Put or Square, then calls Expect, which steps the
 * loop, takes a screenshot and checks colours. Screen.Size is static, so it is noted before the
 * display is made and put back on disposal.
 */
using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.Tests;

/// <summary>A small offscreen display and a camera at the origin. Five metres ahead, a metre is twenty pixels.</summary>
public abstract class RenderingTest : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    private readonly Vector2 _sizeBefore = Screen.Size;

    protected RenderingTest() => Camera = Put(new Camera { FieldOfView = 90 });

    protected TestLoop Loop { get; } = new();

    protected OffscreenDisplay Display { get; } = new(200, 200);

    protected Camera Camera { get; }

    public void Dispose()
    {
        Display.Dispose();
        Screen.Resize((int)_sizeBefore.X, (int)_sizeBefore.Y);
        Loop.Dispose();
    }

    /// <summary>Red at the top left, green at the top right, blue below.</summary>
    protected static Texture2D Flag(int width = 64, int height = 64) => Texture2D.Paint(width, height, canvas =>
    {
        canvas.Clear(Blue);
        // Clips intersect and Clear fills only the clip: at 64 by 64, green takes the upper 32
        // rows, then red the left 32 columns of those.
        canvas.ClipRect(SKRect.Create(width, height / 2));
        canvas.Clear(Green);
        canvas.ClipRect(SKRect.Create(width / 2, height));
        canvas.Clear(Red);
    });

    protected T Put<T>(T component, float x = 0, float y = 0, float z = 0, int layer = 0) where T : Component =>
        Loop.Add(new SceneObject { LocalPosition = new Vector3(x, y, z), Layer = layer }).Add(component);

    protected MeshRenderer Square(Color color, float x = 0, float y = 0, float z = 5, int layer = 0) =>
        Put(new MeshRenderer(Mesh.Quad(2, 2), new Material { Color = color }), x, y, z, layer);

    /// <summary>Runs a frame and checks pixels, counted from the lower left.</summary>
    protected void Expect(params (int X, int Y, Color Color)[] pixels)
    {
        Loop.Step();
        using var picture = Display.Screenshot();
        foreach (var (x, y, color) in pixels)
        {
            // Bitmap rows count from the top, so y = 0 reads row 199 of 200.
            var (wanted, seen) = ((SKColor)color, picture.GetPixel(x, picture.Height - 1 - y));
            // Distance in levels of 0 to 255: six off in each channel (10.4) passes, seven (12.1)
            // fails.
            var error = new Vector3(wanted.Red - seen.Red, wanted.Green - seen.Green, wanted.Blue - seen.Blue).Length();
            Assert.True(error < 12, $"At ({x}, {y}) the picture is {seen}, not {wanted}.");
        }
    }
}

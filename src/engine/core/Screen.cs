namespace Orvenda.Engine;

/// <summary>The surface that the app is shown on. Points on it are in pixels from the lower left corner.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 402;

    public static int Height { get; private set; } = 874;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or system bar covers.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, Width, Height);

    /// <summary>Whether the picture is out of date. An untouched screen is not drawn again.</summary>
    public static bool NeedsRedraw { get; set; } = true;

    public static void Resize(int width, int height, Rect? safeArea = null)
    {
        (Width, Height) = (width, height);
        SafeArea = safeArea ?? new Rect(0, 0, width, height);
        NeedsRedraw = true;
    }
}

namespace Orvenda.Engine.UI;

/// <summary>
/// Covers the screen, scaled so that at least <see cref="ReferenceSize"/> units fit. The world space of its objects is
/// the screen's.
/// </summary>
public sealed class ScreenCanvas : RootCanvas
{
    public static readonly Vector2 ReferenceSize = new(402, 874);

    /// <summary>Canvases with a higher number lie over those with a lower one.</summary>
    public int SortOrder { get; init; }

    /// <summary>Pixels to a canvas unit.</summary>
    public static float Scale => MathF.Max(MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y), 0.01f);

    public override bool TryLocate(Vector2 screenPoint, out Vector2 local, out float distance)
    {
        local = screenPoint / Scale;
        distance = -1e6f - SortOrder;
        return true;
    }

    public override void Invalidate() => Screen.NeedsRedraw = true;

    public override void LayOut()
    {
        FitScreen();
        base.LayOut();
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Rect.Pin(Vector2.Zero, Vector2.Zero);
        Rect.WidthMode = Rect.HeightMode = Sizing.Fixed;
        FitScreen();
    }

    private void FitScreen()
    {
        Rect.SizeDelta = Screen.Size / Scale;
        if (Rect.LocalScale.X != Scale)
            Rect.LocalScale = new Vector3(Scale);
    }
}

namespace Orvenda.Guide;

/// <summary>One dot under a slider: lit and wider for the slide in view, faint and round for the others.</summary>
public sealed class PagePoint : Component
{
    private const float Duration = 0.125f;

    public ColorComponent OnColor { get; init; } = Palette.White;

    public Vector2 OnSize { get; init; } = new(18, 6);

    public ColorComponent OffColor { get; init; } = Palette.White.WithAlpha(0.55f);

    public Vector2 OffSize { get; init; } = new(6, 6);

    public ImageElement Image => field ??= Owner.Find<ImageElement>() ?? Owner.Add(new ImageElement());

    /// <summary>Setting it eases the dot's colour and size to those of the state.</summary>
    public bool State
    {
        get;
        set
        {
            field = value;
            Image.SetColorLerp(value ? OnColor : OffColor, Duration).Forget();
            Image.SizeLerp(value ? OnSize : OffSize, Duration, EasingType.Linear).Forget();
        }
    }
}

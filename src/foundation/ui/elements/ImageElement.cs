namespace Orvenda.Collections.UI;

/// <summary>An image with a stored colour, which can reach under the unsafe edges of the screen.</summary>
public class ImageElement : GraphicComponent
{
    public bool Stretch { get; private set; }

    public Image Image => field ??= Owner.Get<Image>();

    public Sprite? Sprite { get => Image.Sprite; set => Image.Sprite = value; }

    public float Fill { set => Image.FillAmount = value; }

    /// <param name="withColor">Whether the image keeps its present colour; otherwise it takes the stored one.</param>
    public void SetSprite(Sprite? sprite, bool withColor)
    {
        Sprite = sprite;
        if (!withColor)
            SetColor();
    }

    public void SetStretch(bool shouldStretch)
    {
        Stretch |= shouldStretch;
        ApplyStretch(shouldStretch);
        Stretch = shouldStretch;
    }

    protected override void OnEnable() => ApplyStretch(true);

    protected override void OnDisable() => ApplyStretch(false);

    private void ApplyStretch(bool applied)
    {
        if (!Stretch)
            return;
        Rect.OffsetMax = new Vector2(0, applied ? SafeArea.TopOffset : 0);
        Rect.OffsetMin = new Vector2(0, applied ? -SafeArea.BottomOffset : 0);
    }
}

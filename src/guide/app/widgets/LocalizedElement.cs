namespace Orvenda.Guide;

/// <summary>Pins its rectangle to one point for Arabic and another for the other languages, following the language.</summary>
public sealed class LocalizedElement : UiComponent
{
    public bool ChangeAligment { get; init; }

    public Vector2 Offset { get; init; }

    public Vector2 DefaultAligment { get; init; }

    public Vector2 ArabicAligment { get; init; }

    protected override void OnEnable()
    {
        ChangeLanguage();
        Listen(Loader.OnLanguagesLoaded, ChangeLanguage);
    }

    private void ChangeLanguage()
    {
        if (!ChangeAligment)
            return;
        var point = DATA.Ref?.CurrentLanguage == SystemLanguage.Arabic ? ArabicAligment : DefaultAligment;
        (Rect.Pivot, Rect.AnchorMin, Rect.AnchorMax) = (point, point, point);
        Rect.AnchoredPosition = Offset;
    }
}

namespace Orvenda.Guide;

/// <summary>The app's colours. Over the camera, <see cref="Overlay"/> carries white text.</summary>
public static class Palette
{
    public static readonly Color Paper = Color.FromRgb(0xF7F4EE);
    public static readonly Color Card = Color.FromRgb(0xFFFFFF);
    public static readonly Color Soft = Color.FromRgb(0xECE8DF);
    public static readonly Color Line = Color.FromRgb(0xE6E2D9);
    public static readonly Color Ink = Color.FromRgb(0x17181C);
    public static readonly Color Muted = Color.FromRgb(0x6C6F7B);
    public static readonly Color Accent = Color.FromRgb(0x4A55E8);
    public static readonly Color Gold = Color.FromRgb(0xF2B233);
    public static readonly Color Done = Color.FromRgb(0x2E9E6B);
    public static readonly Color Warning = Color.FromRgb(0xD64545);
    public static readonly Color White = Color.White;

    /// <summary>The pale accent behind tags and secondary buttons.</summary>
    public static readonly Color AccentSoft = Color.FromRgb(0xE8EAFC);

    /// <summary>The pale gold behind progress tags.</summary>
    public static readonly Color GoldSoft = Color.FromRgb(0xFCEFCF);

    public static readonly Color Overlay = Ink.WithAlpha(0.72f);

    /// <summary>Dims what lies behind a sheet or a dialog.</summary>
    public static readonly Color Scrim = Ink.WithAlpha(0.4f);
}

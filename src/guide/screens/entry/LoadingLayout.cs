using SkiaSharp;
using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The splash: the logo in the middle, the progress under it, and the notices at the foot.</summary>
public static class LoadingLayout
{
    public static UiObject Build()
    {
        var logo = new UiObject("Logo").Sized(Logo.Size.X, Logo.Size.Y)
            .With(new Image { Sprite = Logo.Sprite, Color = Palette.White, Fit = ImageFit.Contain })
            .With(new RectComponent(), out var logoRect);

        var loading = Row(Space.S,
                new UiObject("Spinner").Sized(20, 20).With(new Spinner()),
                Words("LoadingData", Typo.Caption, Palette.Muted))
            .Named("Loading").Inactive().With(new RectComponent(), out var loadingRect);

        var offline = Row(Space.S, Icon("cloud_off", 20, Palette.Muted), Words("NoConnectionStart", Typo.Caption, Palette.Muted, maxLines: 2))
            .Named("Connection").Inactive().With(new RectComponent(), out var offlineRect);

        var camera = Notice(out var cameraButton, "photo_camera", "NoCameraTitle", "NoCameraText").With(new RectComponent(), out var cameraRect);
        var location = Notice(out var locationButton, "location_off", "NoGpsTitle", "NoGpsText").With(new RectComponent(), out var locationRect);

        var middle = Column(Space.XL, logo.Aligned(Align.Center), loading.Aligned(Align.Center), offline.Aligned(Align.Center))
            .Named("Middle").Aligned(Align.Stretch, Align.Center);
        var foot = Column(Space.M, camera, location).Named("Notices").Aligned(Align.Stretch, Align.End).Margins(Space.L);

        return Layers(middle, foot).Named("Loading screen")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new LoadingScreen
            {
                InitOnStart = true,
                Logo = logoRect,
                Loading = loadingRect,
                Connection = offlineRect,
                NoCameraAttention = cameraRect,
                NoCameraAttentionButton = cameraButton,
                NoGPSAttention = locationRect,
                NoGPSAttentionButton = locationButton,
            });
    }

    /// <summary>
    /// The splash as its first frame shows it, the logo in the middle of the paper, drawn straight on the window's canvas
    /// for the time the app takes to be made.
    /// </summary>
    public static void DrawAlone(SKCanvas canvas)
    {
        canvas.Clear(Palette.Paper);
        var size = Logo.Size * ScreenCanvas.Scale;
        var place = SKRect.Create((Screen.Width - size.X) / 2, (Screen.Height - size.Y) / 2, size.X, size.Y);
        using var shape = new SKRoundRect(place);
        Logo.Sprite.Paint(canvas, shape, Palette.White, ImageFit.Contain);
    }

    /// <summary>A card that says what is missing and leads to the settings.</summary>
    private static UiObject Notice(out ButtonElement button, string icon, string titleKey, string textKey) =>
        Card(Space.L, Space.M,
                Row(Space.M, Badge(icon, 40, Palette.AccentSoft, Palette.Accent),
                    Column(Space.XS, Words(titleKey, Typo.Heading), Words(textKey, Typo.Caption, Palette.Muted)).FillWidth()),
                SoftButton(out button, "OpenSettings", "settings"))
            .Named(titleKey).Inactive();
}

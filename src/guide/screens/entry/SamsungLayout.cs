using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The device notice: a picture, what to look for if the camera stays dark, and the two answers at the foot.</summary>
public static class SamsungLayout
{
    public static UiObject Build()
    {
        var message = Column(Space.M,
                Badge("videocam_off", 96, Palette.AccentSoft, Palette.Accent).Aligned(Align.Center),
                Gap(Space.S),
                Words("DeviceNoticeTitle", Typo.Title, align: TextAlign.Center),
                Words("DeviceNoticeText", Typo.Body, Palette.Muted, align: TextAlign.Center))
            .Padding(Space.XL);
        var buttons = Column(Space.S, MainButton(out var close, "DeviceNoticeClose"), SoftButton(out var skip, "DeviceNoticeSkip"))
            .Padding(Space.L);

        return Column(Spring(), message, Spring(), buttons)
            .Named("Device notice")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new SamsungScreen { Close = close, Skip = skip });
    }
}

using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>The view shown while a venue opens: a spinner and the venue's name in the middle of the paper.</summary>
public static class LoadingLocationLayout
{
    public static UiObject Build()
    {
        var middle = Column(Space.M,
                new UiObject("Spinner").Sized(36, 36).With(new Spinner { Thickness = 3 }).Aligned(Align.Center),
                Words("OpeningVenue", Typo.Heading, align: TextAlign.Center),
                Text(out var venue, Typo.Body, Palette.Muted, align: TextAlign.Center))
            .Aligned(Align.Stretch, Align.Center).Margins(Space.XL);

        return Layers(middle).Named("Opening view")
            .With(new Image { Color = Palette.Paper })
            .With(new Canvas())
            .With(new LoadingLocationPreviewHandler { TitleText = venue });
    }
}

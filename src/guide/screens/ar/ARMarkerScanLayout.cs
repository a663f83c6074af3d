using static Orvenda.Guide.Ui;

namespace Orvenda.Guide;

/// <summary>
/// The scan prompt at the foot of the screen, a white card with the pictures to point the camera at, and in the same
/// place the card of a beacon found nearby. The beacon card stands on a canvas of its own: the prompt goes away with the
/// first scan, and a beacon is mostly found later.
/// </summary>
public static class ARMarkerScanLayout
{
    public const float MarkerSize = 96;

    public static UiObject Build(out ARMarkerScanScreen screen, out UiObject beacon, out ButtonElement hintsDefault, out ButtonElement hintsBeacon)
    {
        var gallery = Row(Space.S).Named("Markers").Padding((Space.L, 0));
        var scroll = Scroll(out _, gallery, horizontal: true).Named("Gallery").Height(MarkerSize).With(new ScrollElement(), out var scrollElement);
        var defaultView = FloatingCard(new Insets(0, Space.L, 0, Space.L), Space.M,
                Row(Space.M,
                        Badge("center_focus_strong", Space.Touch, Palette.AccentSoft, Palette.Accent),
                        Column(Space.XS,
                                Words("ARScanTitle", Typo.Heading, maxLines: 2),
                                Words("ARScanText", Typo.Caption, Palette.Muted, maxLines: 3))
                            .FillWidth(),
                        IconButton(out hintsDefault, "help_outline", Palette.Soft, Palette.Ink),
                        IconButton(out var defaultClose, "close", Palette.Soft, Palette.Ink))
                    .Padding((Space.L, 0)),
                scroll)
            .Named("Markers view").With(new Canvas()).With(new ViewComponent(), out var defaultComponent);

        var beaconView = FloatingCard(Space.L, Space.M,
                Row(Space.M,
                    Thumb(out var beaconPhoto, 56),
                    Column(Space.XS,
                            Text(out var beaconTitle, Typo.Heading, maxLines: 1),
                            Text(out var beaconDescription, Typo.Caption, Palette.Muted, maxLines: 2))
                        .FillWidth(),
                    IconButton(out hintsBeacon, "help_outline", Palette.Soft, Palette.Ink),
                    IconButton(out var beaconClose, "close", Palette.Soft, Palette.Ink)))
            .Named("Beacon view").With(new Canvas()).With(new ViewComponent(), out var beaconComponent);

        // The two cards take turns at the foot of the screen.
        var root = Layers(defaultView.Aligned(Align.Stretch, Align.End)).Named("Scan prompt")
            .Padding(Space.L)
            .With(new Canvas());
        beacon = Layers(beaconView.Aligned(Align.Stretch, Align.End)).Named("Beacon notice")
            .Padding(Space.L)
            .With(new Canvas());
        screen = root.Add(new ARMarkerScanScreen
        {
            DefaultView = defaultComponent,
            DefaultCloseButton = defaultClose,
            BeaconView = beaconComponent,
            BeaconCloseButton = beaconClose,
            BeaconTitle = beaconTitle,
            BeaconDescription = beaconDescription,
            BeaconPhoto = beaconPhoto,
            Marker = new SpawnObject(gallery, Marker),
            Scroll = scrollElement,
        });
        return root;
    }

    private static SceneObject Marker()
    {
        var picture = new UiObject("Picture").With(new RawImage { Fit = ImageFit.Cover, Radius = Radius.Small, Color = Color.Clear }, out var image);
        return Layers(picture.Covering(Space.XS)).Named("Marker").Sized(MarkerSize, MarkerSize)
            .With(new Image { Color = Palette.Soft, Radius = Radius.Picture })
            .With(new RawImagePhoto { Photo = image });
    }
}

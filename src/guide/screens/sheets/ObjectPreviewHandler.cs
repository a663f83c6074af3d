using Orvenda.Engine.Device;
using Orvenda.Engine.Media;
using POI;

namespace Orvenda.Guide;

/// <summary>
/// The item sheet: a point of interest, a sub-achievement, a world item, a hall with its events or one event, with
/// pictures, a tag, an award, the audio description and Navigate, which makes the item the path's target.
/// </summary>
public sealed partial class ObjectPreviewHandler : MainPreview<ObjectPreviewHandler>, IItemPreview
{
    /// <summary>Room kept at the title's end for the audio button.</summary>
    private const float AudioRoom = 52;

    private readonly ListFill _fill = new();
    private string? _tag;
    private int _award = -1;
    private string? _audioURL;
    private PointOfInterest? _poi;
    private SubAchievement? _sub;
    private ItemObject? _item;
    private HallContent? _hall;
    private EventContent? _event;

    public enum ObjectPreviewType
    {
        PointOfInterest = 0,
        SubAchievement = 1,
        ItemObject = 2,
        Hall = 3,
        Session = 4,
    }

    public required SimpleTag TagText { get; init; }

    public required RectComponent AwardRect { get; init; }

    public required TextElement AwardText { get; init; }

    public required AudioSource AudioSource { get; init; }

    public required AudioButtonElement AudioButton { get; init; }

    public required ButtonElement NavigateButton { get; init; }

    /// <summary>Shown in place of the slider's close button when there is no picture.</summary>
    public required ButtonElement SecondCloseButton { get; init; }

    /// <summary>The hall and date of an event.</summary>
    public required RectComponent Tags { get; init; }

    public required SimpleTag HallTag { get; init; }

    public required SimpleTag DateTag { get; init; }

    /// <summary>The pictures at the top, dropped with their close button when there is none to show.</summary>
    public SheetPictures? Pictures { get; init; }

    /// <summary>The title's rectangle, which leaves room for the audio button.</summary>
    public UiObject? TitleRect { get; init; }

    public ObjectPreviewType PreviewType { get; private set; }

    public override void ShowPreview(PointOfInterest data) => Open(ObjectPreviewType.PointOfInterest, () => _poi = data);

    public override void ShowPreview(SubAchievement data) => Open(ObjectPreviewType.SubAchievement, () => _sub = data);

    public override void ShowPreview(ItemObject data) => Open(ObjectPreviewType.ItemObject, () => _item = data);

    public override void ShowPreview(ItemObject dataObject, HallContent data) =>
        Open(ObjectPreviewType.Hall, () => (_item, _hall) = (dataObject, data));

    public override void ShowPreview(ItemObject dataObject, EventContent data) =>
        Open(ObjectPreviewType.Session, () => (_item, _event) = (dataObject, data));

    public override void Hide()
    {
        base.Hide();
        AudioButton.Stop();
        Clear();
    }

    /// <summary>Opens the sheet of one event of the hall that is shown.</summary>
    public void HandleSessionClick(EventContent data)
    {
        if (_item is { } item)
            ShowPreview(item, data);
    }

    public override void FillMainData()
    {
        FillTextData();
        FillSlides();
        FillAddictionData();
    }

    public override void AsignButtons(bool state)
    {
        base.AsignButtons(state);
        if (!state)
            return;
        Wire(CloseButton, Hide);
        Wire(SecondCloseButton, Hide);
        Wire(AudioButton, ToggleAudio);
        Wire(NavigateButton, Navigate);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ARScreens.ItemPreview = this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ARScreens.ItemPreview == this)
            ARScreens.ItemPreview = null;
    }

    private void Open(ObjectPreviewType type, Action keep)
    {
        Clear();
        UpdateToken();
        PreviewType = type;
        keep();
        BaseSetup();
    }

    private void UpdateToken() => _fill.Renew();

    private void FillTextData()
    {
        var (title, description) = PreviewType switch
        {
            ObjectPreviewType.PointOfInterest => (_poi?.name, PointText(_poi)),
            ObjectPreviewType.SubAchievement => (_sub?.title, _sub?.description),
            ObjectPreviewType.Session => (_event?.title, _event?.description),
            _ => (_item?.name, Utility.NoEmptyString(_item?.descriptionShort, _item?.descriptionFull)),
        };
        TitleText?.SetTextForce(title);
        DescriptionText?.SetTextForce(description);
        DescriptionText?.IsActive = !string.IsNullOrWhiteSpace(description);
    }

    private void FillSlides()
    {
        List<string> images = PreviewType switch
        {
            ObjectPreviewType.PointOfInterest => [_poi?.imageName ?? ""],
            ObjectPreviewType.SubAchievement => [_sub?.icon ?? "", _sub?.iconSecond ?? ""],
            ObjectPreviewType.Session => [_event?.image ?? ""],
            _ => ItemImages(_item),
        };
        var shown = images.Exists(url => !string.IsNullOrWhiteSpace(url));
        SliderHandler?.Clear();
        Pictures?.Toggle(shown);
        SecondCloseButton.IsActive = !shown;
        if (shown)
            SliderHandler?.UpdateSlider(images);
    }

    private static List<string> ItemImages(ItemObject? item) => item switch
    {
        null => [],
        { slides.Count: > 0 } => [.. item.slides.Select(slide => slide.imageUrl).Where(url => !string.IsNullOrEmpty(url))],
        _ => [item.ImageURL],
    };

    /// <summary>A point's sheet tells both its texts, the short one first, when it has two.</summary>
    private static string PointText(PointOfInterest? point)
    {
        var (brief, full) = (point?.shortdescription?.Trim() ?? "", point?.longdescription?.Trim() ?? "");
        return brief.Length == 0 || full.Length == 0 || full == brief ? Utility.NoEmptyString(brief, full) : $"{brief}\n\n{full}";
    }

    private void Navigate()
    {
        // A point lies outdoors, so its directions are the outside map at its place.
        if (PreviewType == ObjectPreviewType.PointOfInterest)
        {
            if (_poi is { } point && HasPlace(point))
                Platform.Links.Open(OutsideMaps.Yandex(point.gps));
            return;
        }
        if (_item is not { } item)
            return;
        PathFinder.Ref?.SetTarget($"{item.id}_{item.name}");
        Hide();
        var venue = DATA.Required.SelectedLocation;
        AnaliticWrapper.instance?.LogEvent("click_start_navigation",
            ("item", item.name), ("itemId", item.id), ("itemType", item.itemType),
            ("itemAnimationType", item.itemAnimationType), ("location", venue?.MainData.Name), ("locationId", venue?.ID),
            ("screen", "view"));
    }

    private void ToggleAudio()
    {
        if (AudioSource.Clip is null)
        {
            AudioButton.Load();
            return;
        }
        if (AudioSource.IsPlaying)
            AudioButton.Pause();
        else
            AudioButton.Play();
    }
}


namespace Orvenda.Guide;

/// <summary>
/// The sign of a world item in the camera view: its texts, schedule, picture, tags and distance, and what a tap on it
/// means for each kind of item.
/// </summary>
public sealed class WorldItemAR : Component
{
    /// <summary>
    /// The longest side in pixels that a sign's picture is decoded to. A sign is painted as finely as the screen shows
    /// it, and a picture at most 400 units wide is this fine even with the sign filling a window of this width.
    /// </summary>
    public const int PhotoPixels = 512;

    /// <summary>The width of the accent ring around the card of the item that the way leads to.</summary>
    private const float TargetRing = 6;

    private ItemObject? _data;
    private bool _highlighted;

    /// <summary>A tap on the sign of a video, lift, escalator, beacon or passage, which the item object handles.</summary>
    public Signal OnClick { get; } = new();

    public Label? TitleText { get; set; }

    /// <summary>Characters kept of the title; -1 keeps all.</summary>
    public int TitleLength { get; set; } = -1;

    public Label? DescriptionText { get; set; }

    public int DescriptionLength { get; set; } = -1;

    /// <summary>A sign without a picture shows the schedule in three small tags instead.</summary>
    public bool WithoutImage { get; set; }

    public Label? Tag1 { get; set; }

    public Label? Tag2 { get; set; }

    public Label? Tag3 { get; set; }

    public Label? Ads { get; set; }

    public List<Graphic> Backgrounds { get; set; } = [];

    public List<Graphic> BackgroundAddiction { get; set; } = [];

    public List<Graphic> BackgroundMask { get; set; } = [];

    public Label? DistanceTag { get; set; }

    public Label? CategoryTag { get; set; }

    public SceneObject? PlayImage { get; set; }

    public RawImage? Photo { get; set; }

    public Button? Button { get; set; }

    public (bool Has, int Id) AchievementData { get; private set; }

    /// <summary>Rings the card in the accent while the way leads to its item, so that it stands out from the others.</summary>
    public void Highlight(bool isTarget)
    {
        if (_highlighted == isTarget)
            return;
        _highlighted = isTarget;
        foreach (var card in Backgrounds.OfType<Image>())
            (card.BorderWidth, card.BorderColor) = (isTarget ? TargetRing : 0, Palette.Accent);
    }

    public void FillItem(WorldItemObject? item, ItemObject? data)
    {
        if (data is null)
            return;
        _data = data;
        AchievementData = item is null ? (false, 0) : (item.HasSubachievement, item.SubachievementId);
        Backgrounds.ForEach(graphic => graphic.Color = data.backgroundColor);
        BackgroundAddiction.ForEach(graphic => graphic.Color = data.backgroundColorAdditional);
        BackgroundMask.ForEach(graphic => graphic.Color = data.roundMaskColor);

        if (WithoutImage)
            FillSchedule(data);
        else
            FillCard(data);
    }

    public void SetDistance(float value) => DistanceTag?.Text = Utility.GetDistanceString(value);

    public void HandleClick(ItemObject? item)
    {
        if (item is null)
            return;
        switch (item.displayItemType)
        {
            case ItemObject.ContentType.Default:
                ARScreens.ItemPreview?.ShowPreview(item);
                CompleteTask(item);
                break;
            case ItemObject.ContentType.Hall:
                ARScreens.ItemPreview?.ShowPreview(item, item.content.hall);
                break;
            case ItemObject.ContentType.Model:
                CompleteTask(item);

                // A tap on a model item's sign also brings out its model.
                Owner.FindInParents<WorldItemObject>()?.HandleClick();
                break;
            default:
                OnClick.Invoke();
                break;
        }
        Report(item);
    }

    protected override void OnEnable()
    {
        if (Button is { } button)
            Listen(button.OnClick, () => HandleClick(_data));
    }

    private static void Show(Label? tag, string? text, Color colour)
    {
        if (tag is null)
            return;
        var shown = !string.IsNullOrEmpty(text);
        TagOf(tag).IsActive = shown;
        if (shown)
            (tag.Text, tag.Color) = (Utility.GetNormalizedString(text!), colour);
    }

    /// <summary>A small tag is its label's parent, a pill, when the label has one.</summary>
    private static SceneObject TagOf(Label label) => label.Owner.Parent is UiObject { Name: "Tag" } pill ? pill : label.Owner;

    private void FillSchedule(ItemObject data)
    {
        var parts = string.IsNullOrEmpty(data.schedule) ? [] : data.schedule.Split(" / ");
        string? Part(int i) => i < parts.Length ? parts[i] : null;
        Show(Tag1, Utility.CutString(Part(0), 7, false), data.fontColor);
        Show(Tag2, Utility.CutString(Part(1), 7, false), data.fontColor);
        Show(Tag3, Utility.CutString(Part(2), 24, true), data.fontColor);
    }

    private void FillCard(ItemObject data)
    {
        if (TitleText is { } title)
            (title.Text, title.Color) = (Cut(data.name, TitleLength), data.fontColor);
        if (DescriptionText is { } description)
            (description.Text, description.Color) = (Cut(data.Description, DescriptionLength), data.fontColor);
        if (Ads is { } ads)
            (ads.Text, ads.Color) = (data.schedule, data.fontColorAdditional);
        if (Photo is { } photo && data.displayItemType != ItemObject.ContentType.Video)
        {
            photo.Owner.IsActive = !string.IsNullOrWhiteSpace(data.ImageURL);
            if (photo.Owner.IsActive)
                NetworkUtility.Load.RawImage(photo, null, data.ImageURL, PhotoPixels).Forget();
        }
        if (DistanceTag is { } distance)
            Paint(distance, data);
        if (CategoryTag is { } category)
        {
            Show(category, data.tags.FirstOrDefault(), data.fontColorAdditional);
            Paint(category, data);
        }
    }

    private static string Cut(string text, int length) => length == -1 ? text : Utility.CutString(text, length, true) ?? "";

    private static void Paint(Label tag, ItemObject data)
    {
        tag.Color = data.fontColorAdditional;
        if (TagOf(tag).Find<Image>() is { } pill)
            pill.Color = data.backgroundColorAdditional;
    }

    /// <summary>Only a plain item or a model counts as seen: a hall, a video or a lift has its own way of being visited.</summary>
    private void CompleteTask(ItemObject item)
    {
        if (SCENE.IsActiveScene(SceneType.AR_Path))
        {
            DebugLog.Info($"WorldItem: {item.id} task completed!");
            DATA.Ref?.SelectedRoute?.ActiveStage?.CompleteTask(item.id, -1);
        }
        if (AchievementData is (true, var id))
            Loader.DoneAchievements(id).Forget();
    }

    private static void Report(ItemObject item)
    {
        var venue = DATA.Ref?.SelectedLocation;
        AnaliticWrapper.instance?.LogEvent("click_worldItem",
            ("location", venue?.MainData.Name), ("locationId", venue?.ID), ("itemType", item.itemType),
            ("itemAnimationType", item.itemAnimationType), ("screen", "view"), ("item", item.name), ("itemId", item.id));
    }
}

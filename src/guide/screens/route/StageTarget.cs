namespace Orvenda.Guide;

/// <summary>
/// One task of the stage: its number, its item's photo and name, and a button that draws the path to the item. A task
/// whose predecessor is open names that predecessor instead; a done task shows its mark.
/// </summary>
public sealed class StageTarget : ViewComponent
{
    private const int TitleLength = 32;

    public required TextElement Number { get; init; }

    public required TextElement Title { get; init; }

    public required TextElement PreviousTask { get; init; }

    public required RawImagePhoto Photo { get; init; }

    public required ButtonElement GoPoint { get; init; }

    public required RectComponent DoneComponent { get; init; }

    public required ImageElement Image { get; init; }

    public required ColorComponent NormalColor { get; init; }

    public required ColorComponent DoneColor { get; init; }

    /// <summary>The object name that the path finder knows the item by; empty for a task without an item.</summary>
    public string TargetName { get; private set; } = "";

    public void Fill(int id, ItemObject? item)
    {
        Number.SetTextForce(Format("PathMessage3", id + 1));
        PreviousTask.SetTextForce(Format("PathMessage4", id));

        // A task whose item is missing from the venue still shows its number, and has nowhere to lead.
        Title.SetTextForce(Utility.CutString(item?.name ?? "", TitleLength, true));
        if (item is not null)
            Photo.URL = item.ImageURL;
        TargetName = item is null ? "" : $"{item.id}_{item.name}";
        GoPoint.RemoveAllListeners();
        if (item is not null)
            GoPoint.OnClick.AddListener(() => PathFinder.Ref?.SetTarget(TargetName));
    }

    public void SetState(bool isFirst, bool isDone, bool isAvailable)
    {
        GoPoint.IsActive = (isFirst || isAvailable) && !isDone && TargetName.Length > 0;
        PreviousTask.IsActive = !isFirst && !isDone && !isAvailable;
        DoneComponent.IsActive = isDone;
        Image.SetColor(isFirst || isDone ? DoneColor : NormalColor);
    }

    private static string Format(string key, int value) =>
        Utility.FillPlaceholders(DATA.Ref?.LangValue(key) ?? "", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

namespace Orvenda.Guide;

/// <summary>A row of filter chips made from a list of tags, whose leading chips are fixed and never cleared.</summary>
public sealed class FixedFilter : FilterChips
{
    /// <summary>Whether <see cref="IndicatorClick"/> lights the chosen chip.</summary>
    public bool AutoIndicate { get; init; } = true;

    public void ShowTags(IReadOnlyList<string?> tags, string filterName, bool clear) =>
        Fill(tags, filterName, clear, (chip, tag, _) => chip.SetTag(Label(tag)));

    /// <summary>Each chip reads the text that <paramref name="label"/> makes of its tag; the tag stays the chip's value.</summary>
    public void ShowTags(IReadOnlyList<string?> tags, Func<string, string> label, string filterName, bool clear) =>
        Fill(tags, filterName, clear, (chip, tag, _) => chip.SetTag(label(tag)));

    /// <summary>Each chip shows the icon at the address of the same place as its tag.</summary>
    public void ShowTags(IReadOnlyList<string?> tags, IReadOnlyList<string> urls, string filterName, bool clear) =>
        Fill(tags, filterName, clear, (chip, tag, index) =>
        {
            chip.SetTag(Label(tag));
            if (index < urls.Count)
                chip.SetImage(urls[index]);
        });

    public void ClearTag(string tag)
    {
        for (var i = Buttons.Count - 1; i >= SaveCount; i--)
        {
            if (Buttons[i].Name != tag)
                continue;
            Buttons[i].Owner.Destroy();
            Buttons.RemoveAt(i);
        }
        Scroll.ResetPosition();
    }

    /// <summary>Lights the chips of the group <paramref name="type"/> whose value is <paramref name="name"/>, and only them.</summary>
    public void IndicatorClick(string type, string name)
    {
        if (!AutoIndicate)
            return;
        DebugLog.Info($"Indicator click: Type: {type} Value: {name}");
        Light(type, name);
    }

    private void Fill(IReadOnlyList<string?> tags, string filterName, bool clear, Action<FilterButtonElement, string, int> label)
    {
        if (clear)
            ClearTags();
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i] is not { } tag || string.IsNullOrWhiteSpace(tag))
                continue;
            label(AddChip(tag, filterName), tag, i);
        }
        Scroll.ResetPosition();
    }
}

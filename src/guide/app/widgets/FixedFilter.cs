namespace Orvenda.Guide;

/// <summary>A row of filter chips made from a list of tags, whose leading chips are fixed and never cleared.</summary>
public sealed class FixedFilter : ViewComponent
{
    public required ScrollElement Scroll { get; init; }

    /// <summary>Makes the chips; its template is a chip.</summary>
    public required SpawnObject Button { get; init; }

    /// <summary>The chips, the fixed ones first.</summary>
    public List<FilterButtonElement> Buttons { get; init; } = [];

    /// <summary>How many leading chips clearing keeps.</summary>
    public int SaveCount { get; init; } = 1;

    /// <summary>Whether <see cref="IndicatorClick"/> lights the chosen chip.</summary>
    public bool AutoIndicate { get; init; } = true;

    public void ShowTags(IReadOnlyList<string?> tags, string filterName, bool clear) =>
        Fill(tags, filterName, clear, (chip, tag, _) => chip.SetTag(Label(tag)));

    /// <summary>Each chip's label is followed by a blank and <paramref name="addiction"/>.</summary>
    public void ShowTags(IReadOnlyList<string?> tags, string addiction, string filterName, bool clear) =>
        Fill(tags, filterName, clear, (chip, tag, _) => chip.SetTag($"{Label(tag)} {addiction}"));

    /// <summary>Each chip shows the icon at the address of the same place as its tag.</summary>
    public void ShowTags(IReadOnlyList<string?> tags, IReadOnlyList<string> urls, string filterName, bool clear) =>
        Fill(tags, filterName, clear, (chip, tag, index) =>
        {
            chip.SetTag(Label(tag));
            if (index < urls.Count)
                chip.SetImage(urls[index]);
        });

    public void ClearTags()
    {
        foreach (var chip in Buttons.Skip(SaveCount))
            chip.Owner.Destroy();
        if (Buttons.Count > SaveCount)
            Buttons.RemoveRange(SaveCount, Buttons.Count - SaveCount);
    }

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
        foreach (var chip in Buttons.Where(chip => chip.Type == type))
            chip.State = chip.Name == name;
    }

    public override void Show()
    {
        base.Show();
        Scroll.ResetPosition();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Scroll.ResetPosition();
    }

    protected override void OnDisable() => Scroll.ResetPosition();

    internal static string Label(string tag) => tag.Length == 0 ? tag : char.ToUpper(tag[0]) + tag[1..];

    private void Fill(IReadOnlyList<string?> tags, string filterName, bool clear, Action<FilterButtonElement, string, int> label)
    {
        if (clear)
            ClearTags();
        for (var i = 0; i < tags.Count; i++)
        {
            if (tags[i] is not { } tag || string.IsNullOrWhiteSpace(tag))
                continue;
            var chip = Button.Make<FilterButtonElement>($"<{tag}>");
            chip.Data = (tag, filterName);
            label(chip, tag, i);
            Buttons.Add(chip);
        }
        Scroll.ResetPosition();
    }
}

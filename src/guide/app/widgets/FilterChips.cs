namespace Orvenda.Guide;

/// <summary>What the filter rows share: chips made from tags, whose leading ones are fixed, in a row that scrolls back to its start.</summary>
public abstract class FilterChips : ViewComponent
{
    public required ScrollElement Scroll { get; init; }

    /// <summary>Makes the chips; its template is a chip.</summary>
    public required SpawnObject Button { get; init; }

    /// <summary>The chips, the fixed ones first.</summary>
    public List<FilterButtonElement> Buttons { get; init; } = [];

    /// <summary>How many leading chips clearing keeps.</summary>
    public int SaveCount { get; init; } = 1;

    public void ClearTags()
    {
        foreach (var chip in Buttons.Skip(SaveCount))
            chip.Owner.Destroy();
        if (Buttons.Count > SaveCount)
            Buttons.RemoveRange(SaveCount, Buttons.Count - SaveCount);
    }

    public override void Show()
    {
        base.Show();
        Scroll.ResetPosition();
    }

    /// <summary>A tag as a chip shows it: with a capital first letter.</summary>
    internal static string Label(string tag) => tag.Length == 0 ? tag : char.ToUpper(tag[0]) + tag[1..];

    protected override void OnEnable()
    {
        base.OnEnable();
        Scroll.ResetPosition();
    }

    protected override void OnDisable() => Scroll.ResetPosition();

    /// <summary>Adds a chip for a tag of the group <paramref name="filterName"/>.</summary>
    protected FilterButtonElement AddChip(string tag, string filterName)
    {
        var chip = Button.Make<FilterButtonElement>($"<{tag}>");
        chip.Data = (tag, filterName);
        Buttons.Add(chip);
        return chip;
    }

    /// <summary>Lights the chips of the group <paramref name="type"/> whose value is <paramref name="name"/>, and only them.</summary>
    protected void Light(string type, string name)
    {
        foreach (var chip in Buttons.Where(chip => chip.Type == type))
            chip.State = chip.Name == name;
    }
}

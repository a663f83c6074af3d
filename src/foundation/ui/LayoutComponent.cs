namespace Orvenda.Collections.UI;

/// <summary>
/// Stacks its active children from the top down, or along the line of reading, and is as large as they are. Children set
/// to fill share what the others leave; in a row that is too narrow the widest children give way first.
/// </summary>
public sealed class LayoutComponent : Layout
{
    /// <summary>Wins when both directions are set. With neither, the children keep their own anchors.</summary>
    public bool IsVertical { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>The spacing between two children.</summary>
    public float Offset { get; set => Relayout(ref field, value); }

    /// <summary>Where the children sit across the stack; by default a column stretches them and a row centres them.</summary>
    public Align? Across { get; set => Relayout(ref field, value); }

    /// <summary>Where the children sit along the stack when they do not fill it.</summary>
    public Align Along { get; set => Relayout(ref field, value); }

    /// <summary>
    /// Lays out now, for a caller that needs the final sizes before the frame ends. Every other change is laid out by
    /// itself before it is drawn. No step waits, so the result is always complete.
    /// </summary>
    public Task UpdateLayout(CancellationToken cancellation = default, Action? onComplete = null)
    {
        try
        {
            if (!cancellation.IsCancellationRequested)
                Rect.LayOutNow();
            return Task.CompletedTask;
        }
        finally
        {
            onComplete?.Invoke();
        }
    }

    public void UpdateLayoutOption() => UpdateLayout().Forget();

    protected override Vector2 MeasureInside(float room)
    {
        if (!IsVertical && !IsHorizontal)
            return Vector2.Zero;

        var items = IsVertical ? MeasureColumn(room) : MeasureRow(room, fills: false);
        var across = items.Select(item => IsVertical ? item.Width : item.Height).DefaultIfEmpty().Max();
        return IsVertical ? new Vector2(across, Length(items)) : new Vector2(Length(items), across);
    }

    protected override void ArrangeInside(Vector2 size)
    {
        if (!IsVertical && !IsHorizontal)
            return;

        var items = IsVertical ? MeasureColumn(size.X) : MeasureRow(size.X, fills: true);
        if (IsVertical)
            ShareHeight(items, size.Y);

        var spare = MathF.Max((IsVertical ? size.Y : size.X) - Length(items), 0);
        var position = Along switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };
        foreach (var item in items)
        {
            if (IsVertical)
                Put(item.Child, new Rect(0, position, size.X, item.Height), Across ?? Align.Stretch, Align.Stretch);
            else
                Put(item.Child, new Rect(position, 0, item.Width, size.Y), Align.Stretch, Across ?? Align.Center);
            position += Step(item);
        }
    }

    private float Step(LayoutData item) => (IsVertical ? item.Height : item.Width) + (item.IsLast ? 0 : Offset);

    private float Length(List<LayoutData> items) => items.Sum(Step);

    private List<LayoutData> MeasureColumn(float room)
    {
        var last = Rect.Children.LastOrDefault(child => child is { IsActive: true, IsDestroyed: false });
        return Items.ConvertAll(child =>
        {
            var size = Outer(child, room);
            return new LayoutData(child, size.X, size.Y, child == last);
        });
    }

    private List<LayoutData> MeasureRow(float room, bool fills)
    {
        var items = MeasureColumn(room);
        if (!float.IsFinite(room))
            return items;

        // Fixed children keep their width, hugging ones choose from the narrowest up, and filling ones come last.
        var left = room - Offset * items.Count(item => !item.IsLast);
        var order = Enumerable.Range(0, items.Count).OrderBy(i => items[i].Width).ToLookup(i => items[i].Child.WidthMode);
        left -= order[Sizing.Fixed].Sum(i => items[i].Width);
        Share([.. order[Sizing.Hug]], grows: false);
        Share([.. order[Sizing.Fill]], grows: fills);
        return items;

        void Share(int[] indices, bool grows)
        {
            for (var n = 0; n < indices.Length; n++)
            {
                var item = items[indices[n]];
                var share = MathF.Max(left, 0) / (indices.Length - n);
                var width = grows ? share : MathF.Min(item.Width, share);
                items[indices[n]] = item with { Width = width, Height = Outer(item.Child, width).Y };
                left -= width;
            }
        }
    }

    private void ShareHeight(List<LayoutData> items, float room)
    {
        var filling = Enumerable.Range(0, items.Count).Where(i => items[i].Child.HeightMode == Sizing.Fill).ToList();
        var left = MathF.Max(room - Length(items) + filling.Sum(i => items[i].Height), 0);
        foreach (var i in filling)
            items[i] = items[i] with { Height = left / filling.Count };
    }
}

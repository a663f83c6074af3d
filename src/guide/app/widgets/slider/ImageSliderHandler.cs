namespace Orvenda.Guide;

/// <summary>
/// The paged picture carousel of the sheets: one full-width photo per slide, dots under them, previous and next
/// buttons, and snapping to the nearest slide when a drag ends. A fill adds its slides one after another; a new fill or
/// a clear stops one that is still running.
/// </summary>
public sealed class ImageSliderHandler : ViewComponent
{
    private const float ButtonStepTime = 0.125f;
    private const float SnapTime = 0.25f;

    private readonly List<ImagePhoto> _images = [];
    private readonly List<PagePoint> _points = [];
    private CancellationTokenSource? _fill;
    private bool _tracking;
    private float _step;

    /// <summary>How far the viewport reaches above the slider now; it is raised once, however often it is enabled.</summary>
    private float _raised;

    /// <summary>The template and parent of the slides; the template carries an <see cref="ImagePhoto"/>.</summary>
    public required SpawnObject Image { get; init; }

    /// <summary>The template and parent of the dots; the template carries a <see cref="PagePoint"/>.</summary>
    public required SpawnObject Dots { get; init; }

    /// <summary>Shown while there is no slide.</summary>
    public required RectComponent BackImage { get; init; }

    public required ScrollElement Scroll { get; init; }

    public required ButtonElement PreviousButton { get; init; }

    public required ButtonElement NextButton { get; init; }

    public int CurrentIndex { get; private set; }

    public float CurrentPosition { get; private set; }

    /// <summary>Milliseconds before each slide is added.</summary>
    public int Delay { get; init; }

    /// <summary>Whether the viewport reaches under the top of the screen's unsafe area.</summary>
    public bool Resize { get; init; } = true;

    public IReadOnlyList<ImagePhoto> Images => _images;

    public IReadOnlyList<PagePoint> Points => _points;

    /// <summary>Starts a fill from slide records, in their order, and returns at once.</summary>
    public void UpdateSlider(IReadOnlyList<SliderComponent>? sliders) =>
        Fill(sliders?.Select(slide => (slide.title, slide.imageUrl)).ToList()).Forget();

    /// <summary>Starts a fill from picture addresses, each titled by its index, and returns at once.</summary>
    public void UpdateSlider(IReadOnlyList<string>? urls) =>
        Fill(urls?.Select((url, index) => (index.ToString(System.Globalization.CultureInfo.InvariantCulture), url)).ToList()).Forget();

    /// <summary>Removes every slide and dot, shows the empty picture and stops a fill that is under way.</summary>
    public void Clear()
    {
        CancelFill();
        Utility.ClearList(_images);
        Utility.ClearList(_points);
        BackImage.IsActive = true;
        RefreshButtons();
    }

    /// <summary>Steps one slide back (-1) or forward (+1), and returns at once.</summary>
    public void ChangePhoto(int direction) => Step(direction).Forget();

    /// <summary>Eases the horizontal position of a scroll view to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public async Awaitable MoveLerp(ScrollElement target, float to, float time)
    {
        var from = target.NormalizedPosition.X;
        for (var elapsed = 0f; elapsed < time; await Wait.NextFrame(Lifetime))
        {
            elapsed += Time.Delta;
            target.NormalizedPosition = target.NormalizedPosition with { X = from + (to - from) * Math.Clamp(elapsed / time, 0, 1) };
        }
        target.NormalizedPosition = target.NormalizedPosition with { X = to };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(PreviousButton.OnClick, () => ChangePhoto(-1));
        Listen(NextButton.OnClick, () => ChangePhoto(+1));
        Listen(Scroll.ScrollRect.OnDragBegin, OnBeginDrag);
        Listen(Scroll.ScrollRect.OnDragEnd, OnEndDrag);
        Listen(Scroll.onValueChanged, Track);
        if (Resize)
            RaiseViewport(SafeArea.TopOffset);
    }

    protected override void OnDestroy() => CancelFill();

    private async Awaitable Fill(List<(string Title, string Url)>? entries)
    {
        Clear();
        var fill = _fill = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        CurrentIndex = 0;
        CurrentPosition = 0;
        Show();
        if (entries is null or [])
            return;

        foreach (var (title, url) in entries)
        {
            await Wait.Seconds(Delay / 1000.0, fill.Token);
            AddSlide(title, url, entries.Count);
        }
        BackImage.IsActive = _images.Count == 0;
        Scroll.ResetPosition();
        RefreshDots();
    }

    private void AddSlide(string title, string url, int count)
    {
        var slide = Image.Make<ImagePhoto>($"Slider: {title}");
        Scroll.ResetContent();
        slide.Rect.WidthMode = Sizing.Fixed;
        slide.Rect.SizeDelta = slide.Rect.SizeDelta with { X = SlideWidth };
        slide.URL = url;
        _images.Add(slide);
        BackImage.IsActive = false;

        if (count > 1 && Dots.Spawn<PagePoint>($"Page point: {title}") is { } point)
        {
            _points.Add(point);
            RefreshDots();
        }
        RefreshButtons();
    }

    private float SlideWidth
    {
        get
        {
            Rect.LayOutNow();
            return Rect.Size.X > 0 ? Rect.Size.X : ScreenCanvas.ReferenceSize.X;
        }
    }

    private async Awaitable Step(int direction)
    {
        if (_points.Count < 2)
            return;
        CurrentIndex = Math.Clamp(CurrentIndex + direction, 0, _points.Count - 1);
        _step = 1f / (_points.Count - 1);
        CurrentPosition = _step * CurrentIndex;
        await MoveLerp(Scroll, CurrentPosition, ButtonStepTime);
        RefreshDots();
    }

    private void OnBeginDrag()
    {
        if (_points.Count < 2)
            return;
        _step = 1f / (_points.Count - 1);
        _tracking = true;
    }

    private void Track(Vector2 position)
    {
        // Past either end the rubber band would aim at a slide that does not exist.
        if (_tracking)
            CurrentIndex = Math.Clamp((int)MathF.Round(position.X / _step, MidpointRounding.ToEven), 0, _points.Count - 1);
    }

    private void OnEndDrag()
    {
        _tracking = false;
        Snap().Forget();
    }

    private async Awaitable Snap()
    {
        if (_points.Count < 2)
            return;
        CurrentPosition = _step * CurrentIndex;
        await MoveLerp(Scroll, CurrentPosition, SnapTime);
        RefreshDots();
    }

    private void RefreshDots()
    {
        for (var i = 0; i < _points.Count; i++)
            _points[i].State = i == CurrentIndex;
        if (_points.Count > 0)
            SafeArea.ResetContent(Dots.Parent);
    }

    private void RefreshButtons()
    {
        var paged = _points.Count > 1;
        PreviousButton.IsActive = paged;
        NextButton.IsActive = paged;
    }

    private void RaiseViewport(float height)
    {
        if (_raised == height)
            return;
        var viewport = Scroll.Rect;
        viewport.OffsetMax = viewport.OffsetMax with { Y = viewport.OffsetMax.Y - _raised + height };
        _raised = height;
    }

    private void CancelFill()
    {
        _fill?.Cancel();
        _fill?.Dispose();
        _fill = null;
    }
}

using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>One event of a hall: its time, hall, title, speaker and picture, and a button for its stream when it has one.</summary>
public sealed class SessionCard : Card
{
    private string? _stream;

    public Signal<EventContent> OnClick { get; } = new();

    /// <summary>The event, set by the owner before the card is filled.</summary>
    public EventContent Content { get; set; } = new();

    /// <summary>The hall's name, set by the owner before the card is filled.</summary>
    public string HallName { get; set; } = "";

    public required SimpleTag Shedule { get; init; }

    public required SimpleTag Hall { get; init; }

    public required TextElement Speaker { get; init; }

    public LayoutComponent? LayoutComponent { get; init; }

    public ImagePhoto? BackgroundImage { get; init; }

    public required ButtonElement TranslationButton { get; init; }

    public override void FillMainData()
    {
        Name = Content.title;
        TitleText?.SetTextForce(Content.title);
        Shedule.UpdateTag(When(Content.dateTime));
        Hall.UpdateTag(Utility.CutString(HallName, 27, true));
        LayoutComponent?.UpdateLayout().Forget();
        Speaker.SetTextForce(Content.speaker);
        Speaker.IsActive = !string.IsNullOrWhiteSpace(Content.speaker);
        Photo?.URL = Content.image;

        // Only a web address is opened: the link comes from content, and anything else could start a program.
        _stream = IsWebAddress(Content.linkToStream) ? Content.linkToStream : null;
        TranslationButton.OnClick.RemoveListener(OpenStream);
        TranslationButton.IsActive = _stream is not null;
        if (_stream is not null)
            TranslationButton.OnClick.AddListener(OpenStream);
    }

    /// <summary>
    /// The day, written as the item menu's day chips write it, and the time: a hall's sessions fall on several days, and a
    /// talk given twice is told apart by its day.
    /// </summary>
    public static string When(DateTime start) =>
        $"{start.ToString("dd.MM ddd", MenuScreen.Culture)} · {start.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture)}";

    public override void HandleClick() => OnClick.Invoke(Content);

    public static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link?.Trim(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TranslationButton.OnClick.RemoveListener(OpenStream);
    }

    private void OpenStream() => Platform.Links.Open(_stream);
}

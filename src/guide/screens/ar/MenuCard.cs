namespace Orvenda.Guide;

/// <summary>One row of the item menu: an item, a hall or one of a hall's sessions. A tap opens it.</summary>
public sealed class MenuCard : ButtonElement
{
    public required ImagePhoto Photo { get; init; }

    public required TextElement Title { get; init; }

    public required TextElement Subtitle { get; init; }

    public required SimpleTag Tag { get; init; }

    public ItemObject? Item { get; private set; }

    /// <summary>The session a session card stands for.</summary>
    public EventContent? Content { get; private set; }

    /// <summary>The hall item's name, on a session card.</summary>
    public string HallName { get; private set; } = "";

    public string CardName => Content?.title ?? Item?.name ?? "";

    public void Fill(ItemObject item, string subtitle, string tag, EventContent? session = null)
    {
        (Item, Content, HallName) = (item, session, session is null ? "" : item.name);
        Title.SetTextForce(session?.title ?? item.name);
        Subtitle.SetTextForce(subtitle);
        Tag.Owner.IsActive = tag.Length > 0;
        if (tag.Length > 0)
            Tag.UpdateTag(tag);
        Photo.URL = string.IsNullOrWhiteSpace(session?.image) ? item.ImageURL : session.image;
    }
}

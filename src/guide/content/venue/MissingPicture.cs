namespace Orvenda.Guide;

/// <summary>
/// A picture that a venue only shows (a slide, a hall, a plan) and that its last download could not fetch. The venue
/// opens without it, and the next download asks for it again.
/// </summary>
/// <param name="Address">Where the picture was asked for.</param>
/// <param name="Kind">The translation key of what the picture is, with a place for <paramref name="Owner"/>.</param>
/// <param name="Owner">The name of what the picture belongs to: an item, a hall event, a floor or the venue.</param>
public sealed record MissingPicture(string Address, string Kind, string Owner)
{
    public const string Slide = "MissingSlide", Picture = "MissingPicture", Hall = "MissingHall", Event = "MissingEvent",
        Plan = "MissingPlan", Way = "MissingWay";

    /// <summary>The picture as the visitor knows it, in the current language.</summary>
    public string Describe() => string.Format(DATA.Required.LangValue(Kind), Owner);
}

/*
 * Fills the achievements tab with venue cards and narrows them while the visitor types. Show takes
 * a fresh token from the ListFill, clears the old cards and starts a fill that hands the venues
 * one by one to ShowVenue, which makes a card and records it in the shared dictionary. The search
 * walks that same dictionary, so it judges only the cards made so far. Hide renews the token as
 * well, before it clears.
 */
namespace Orvenda.Guide;

/// <summary>The achievements tab: each venue with its achievements, and a search over titles and venue names.</summary>
public sealed class AchievementScreen : ViewComponent<AchievementScreen>
{
    private readonly Dictionary<string, LocationCardAchievement> _locations = [];
    private readonly ListFill _fill = new();

    public required InputField NameField { get; init; }

    /// <summary>Says that no venue has achievements, or that the search found none.</summary>
    public required UiObject NoFound { get; init; }

    public required SpawnObject LocationCard { get; init; }

    public int Delay { get; init; } = 125;

    public required ScrollElement Scroll { get; init; }

    public List<LocationItem> LocationDatas => DATA.Required.LocationsData;

    public IReadOnlyDictionary<string, LocationCardAchievement> Cards => _locations;

    public override void Show()
    {
        var token = _fill.Renew();
        Clear();
        base.Show();
        FillLocationCards(token).Forget();
    }

    public override void Hide()
    {
        base.Hide();
        _fill.Renew();
        Clear();
    }

    /// <summary>One card for each venue that is not part of another, a moment apart; a cancelled fill just stops.</summary>
    public async Awaitable FillLocationCards(CancellationToken token)
    {
        // With no venues the container is switched off here; ShowVenue switches it on again with
        // the next card.
        if (LocationDatas.Count == 0)
        {
            NoFound.IsActive = true;
            LocationCard.Container.IsActive = false;
            return;
        }

        NoFound.IsActive = false;
        // The fill waits between cards, so it runs over a copy: a change to the live list during a
        // wait would break the enumeration.
        var venues = LocationDatas.ToList().Where(venue => !venue.MainData.IsSubLocation);
        if (await ListFill.Run(venues, ShowVenue, Delay, token, "location"))
            Scroll.ResetContent();
    }

    public void AddLocationCard(LocationItem data, SpawnObject element, Dictionary<string, LocationCardAchievement> dict)
    {
        // A venue 7 named Harbour gets "ID: 7:Harbour"; a second entry with the same ID and name
        // is skipped.
        var key = $"ID: {data.ID}:{data.MainData.Name}";
        if (dict.ContainsKey(key))
            return;
        var card = element.Make<LocationCardAchievement>(data.MainData.Name);
        card.OnClick.AddListener(HandleLocationClick);
        card.OnClickAchievement.AddListener(_ => Scroll.ResetContent());
        card.OnClickSubAchievement.AddListener(HandleSubClick);
        card.FillCard(data.ID);
        dict[key] = card;
    }

    /// <summary>Keeps the cards whose achievements match, or whose venue's name does.</summary>
    public void FilterLocationsByName(string querry)
    {
        NoFound.IsActive = false;
        // Counts down from all cards: 5 cards with 5 hidden leave 0 and the notice appears, as it
        // does when there are no cards at all.
        var count = _locations.Count;
        foreach (var card in _locations.Values)
        {
            var rows = card.FilterAchievementsByName(querry);
            // A venue found by name stays even with 0 matching rows, provided it has achievements.
            // An empty search is contained in any name, so it keeps each venue that has some.
            var venueMatches = card.Name.Contains(querry, StringComparison.OrdinalIgnoreCase) && card.AchievementsCount > 0;
            card.IsActive = rows > 0 || venueMatches;
            if (!card.IsActive)
                count--;
            SafeArea.ResetContent(card.Rect);
        }
        NoFound.IsActive = count == 0;
        Scroll.ResetContent();
    }

    public void HandleLocationClick(LocationItem venue)
    {
        DATA.Required.SelectedLocation = venue;
        LocationPreviewSelector.Ref?.ShowPreview(venue);
    }

    public void HandleSubClick(SubAchievement sub) => ObjectPreviewHandler.Ref?.ShowPreview(sub);

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(NameField.OnValueChanged, FilterLocationsByName);
    }

    private void ShowVenue(LocationItem venue)
    {
        LocationCard.Container.IsActive = true;
        AddLocationCard(venue, LocationCard, _locations);
        Scroll.ResetContent();
    }

    private void Clear()
    {
        NameField.Text = "";
        // The dictionary has to be emptied along with the spawned cards, or AddLocationCard would
        // find the old keys and make nothing.
        Utility.ClearDictionary(_locations);
        Utility.ClearParent(LocationCard.Parent);
    }
}

/*
 * Fills the menu with what the selected venue holds. OnEnable starts FillCards, which runs up to
 * its first pause before InitializeUI sets the title, filters and progress tag. FillCards builds
 * the day chips, then walks the venue's items and adds an entry per card to _target, _hall or
 * _session, the lists that FilterByAll later shows and hides. Cards read the current Floor, Tag,
 * Day and search text as they are made, so a choice made during the fill holds for later cards
 * too.
 */
using System.Globalization;

namespace Orvenda.Guide;

// Making the cards, once, a few at a time, and the day chips of the upcoming sessions.
public sealed partial class MenuScreen
{
    private const double CardPause = 0.025;

    /// <summary>
    /// Maps a chip's text to its full date, because the text carries no year.
    /// GetLocalizedUniqueDays refills it and IsSameDay reads it.
    /// </summary>
    private readonly Dictionary<string, DateTime> _dayDates = [];

    public void InitializeUI()
    {
        var venue = LocationData;
        TitleText.SetTextForce(venue?.MainData.Name ?? "");
        var floors = Floors;
        // With one floor or none there is nothing to choose, so the row is hidden.
        FloorFilter.ShowTags([.. floors], Phrases.Floor, FloorFilterType, floors.Count > 1);
        FloorFilter.Owner.IsActive = floors.Count > 1;
        TagFilter.ShowTags([.. Tags], TagFilterType, true);

        if (venue?.Type is { } type)
        {
            SimpleTag.Owner.IsActive = true;
            SimpleTag.UpdateTag(type.name);
            SimpleTag.ImageColor = Utility.GetCurrentCategoryColor(type).WithAlpha(0.16f);
            SimpleTag.ElemetsColor = Utility.GetCurrentCategoryColor(type);
        }
        else
        {
            SimpleTag.Owner.IsActive = false;
        }

        // The same count of achievements and routes as the venue's card and sheet, so a venue reads one count everywhere.
        var (done, total) = venue is null ? (0, 0) : VenueTags.Progress(venue);
        // Without the check on total, a venue with nothing to collect would pass 0 == 0 as done
        // and show a finished tag.
        ProgressTag.Owner.IsActive = total > 0;
        if (total > 0)
            ProgressTag.SetProgress(done == total, done, total);
        Scroll.ResetContent();
    }

    /// <summary>
    /// The token comes from _fill.Renew() in OnEnable. The caller forgets the returned task, so
    /// failures are logged here rather than thrown on.
    /// </summary>
    public async Awaitable FillCards(CancellationToken token)
    {
        try
        {
            // While this is false UpdateContainers keeps the empty notice hidden, so a half-made
            // list is not announced as empty.
            IsFilled = false;
            DisableContainers();
            var items = LocationData?.WorldItems ?? [];
            // Days must be set before the cards, since FilterByAll checks Days.Count to decide
            // whether the day row shows, and a filter can be chosen while the fill is still
            // running.
            Days = GetLocalizedUniqueDays(items);
            DayFilter.ShowTags([.. Days], DayFilterType, true);
            foreach (var item in items)
            {
                token.ThrowIfCancellationRequested();
                // The continue also skips the pause below, so hidden items cost no waiting time.
                if (!item.displayOnGeneralMap)
                {
                    DebugLog.Info($"Skip {item.id}");
                    continue;
                }
                if (item.displayItemType == ItemObject.ContentType.Hall)
                {
                    AddHallCard(item);
                    foreach (var session in item.content.hall?.events ?? [])
                    {
                        // Sessions are checked against the clock at the moment the hall is
                        // reached; one that has already begun gets a warning in the log and no
                        // card.
                        if (session.dateTime <= Time.Now)
                            DebugLog.Warning("Notification time for event: " + session.title + " is in the past!");
                        else
                            AddSessionCard(item, session);
                    }
                }
                else
                {
                    AddTargetCard(item);
                }
                // The pause follows each item, not each card: a hall with five upcoming sessions
                // makes its six cards in one step, and 40 shown items take at least 40 × 0.025 = 1
                // second.
                await Wait.Seconds(CardPause, token);
            }
            // Must come before UpdateContainers, which reads it to decide on the empty notice.
            IsFilled = true;
            UpdateContainers();
        }
        catch (OperationCanceledException)
        {
            // A cancelled fill leaves IsFilled false; the cards already made stay in their lists
            // until ClearAll.
            Engine.Log.Info("Card population cancelled");
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
        }
    }

    /// <summary>The days of the upcoming sessions of every hall, in order, as "dd.MM ddd" in the interface's language.</summary>
    public List<string> GetLocalizedUniqueDays(IEnumerable<ItemObject> items)
    {
        // Chips from an earlier call, perhaps in another language, must not keep matching.
        _dayDates.Clear();
        var culture = Culture;
        var now = Time.Now;
        // Items without a record or without hall events drop out. Several sessions on one day
        // collapse to one date, and sorting is by date rather than text, so 31.12 comes before
        // 02.01 of the next year.
        var dates = items
            .Select(item => DATA.Ref?.GetItem(item.id))
            .OfType<ItemObject>()
            .SelectMany(record => record.content.hall?.events ?? [])
            .Where(session => session.dateTime >= now)
            .Select(session => session.dateTime.Date)
            .Distinct()
            .Order();
        List<string> days = [];
        foreach (var date in dates)
        {
            var text = date.ToString("dd.MM ddd", culture);
            _dayDates[text] = date;
            days.Add(text);
        }
        return days;
    }

    /// <summary>Whether a day chip's text names the day of a time. A chip made here keeps its own date, year and all.</summary>
    public bool IsSameDay(string text, DateTime time)
    {
        // The stored date settles the matter, with its year. Parsing below is for text that was
        // not made by the last call to GetLocalizedUniqueDays.
        if (_dayDates.TryGetValue(text, out var date))
            return date == time.Date;
        return TryParseFormattedDate(text, Culture, out var parsed) && parsed == time.Date;
    }

    /// <summary>
    /// Reads "dd.MM ddd" or plain "dd.MM" as a day of the current year. Returns false, with the
    /// default date, for text in neither form; null also ends there, through the catch.
    /// </summary>
    public static bool TryParseFormattedDate(string text, CultureInfo culture, out DateTime date)
    {
        date = default;
        try
        {
            var trimmed = text.Trim();
            // Parsing without a year assumes the current one and checks the weekday against it. In
            // 2025 "02.01 Fri", meant for 2026, is refused because 2 January 2025 is a Thursday,
            // which is why IsSameDay looks in _dayDates first.
            if (!DateTime.TryParseExact(trimmed, "dd.MM ddd", culture, DateTimeStyles.None, out var parsed)
                && !DateTime.TryParseExact(trimmed, "dd.MM", culture, DateTimeStyles.None, out parsed))
                return false;
            date = new DateTime(Time.Now.Year, parsed.Month, parsed.Day);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The culture of the interface language; Chuvash dates are written the Russian way.</summary>
    public static CultureInfo Culture
    {
        get
        {
            // Takes the last two letters of the language code; a missing code or one shorter than
            // two letters falls back to Russian.
            var code = DATA.Ref?.GetLangCode() is { Length: >= 2 } language ? language[^2..] : "ru";
            try
            {
                return CultureInfo.GetCultureInfo(code == "cv" ? "ru" : code);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }

    private void AddTargetCard(ItemObject item)
    {
        var card = Spawn(Target, item.name, item, Subtitle(item), FirstTag(item));
        _target.Add(new MenuEntry($"{item.id}{item.name}", card, item));
        // FilterByAll reaches only entries already listed, so a card made during the fill must
        // apply the present choice itself. An empty Floor means every floor, and an empty search
        // text matches any name.
        card.Owner.IsActive = (Floor.Length == 0 || item.floor == Floor) && HasTag(item, Tag == AllTag) && Matches(item.name);
        Listen(card.OnClick, () => ActivateItem(item));
    }

    private void AddHallCard(ItemObject item)
    {
        var card = Spawn(Hall, item.name, item, Subtitle(item), FirstTag(item));
        _hall.Add(new MenuEntry($"{item.id}{item.name}", card, item));
        // The Hall tag stands for the whole group, so it passes every hall; any other tag but All
        // must be among the item's own tags.
        card.Owner.IsActive = (Floor.Length == 0 || item.floor == Floor) && HasTag(item, Tag is AllTag or HallTag) && Matches(item.name);
        Listen(card.OnClick, () => ActivateItem(item, item.content.hall));
    }

    /// <summary>
    /// The caller passes upcoming sessions only. Floor, tags and name are taken from the hall's
    /// item, while the day comes from the session; an empty Day lets every day through.
    /// </summary>
    private void AddSessionCard(ItemObject item, EventContent session)
    {
        var when = session.dateTime.ToString("dd.MM HH:mm", Culture);
        var card = Spawn(Session, session.title, item, $"{when} · {item.name}", "", session);
        _session.Add(new MenuEntry($"{item.id}{item.name}{session.title}", card, item, session));
        card.Owner.IsActive = (Floor.Length == 0 || item.floor == Floor) && Matches(item.name)
            && HasTag(item, Tag is SessionTag or AllTag) && (Day.Length == 0 || IsSameDay(Day, session.dateTime));
        Listen(card.OnClick, () => ActivateItem(item, session: session));
    }

    private static MenuCard Spawn(SpawnObject spawn, string name, ItemObject item, string subtitle, string tag, EventContent? session = null)
    {
        // A template without a MenuCard throws, which ends the whole fill in FillCards's general
        // catch.
        var card = spawn.Spawn<MenuCard>(name) ?? throw new InvalidOperationException("The menu's card template has no card.");
        // DisableContainers hid the group at the start, so it is opened as cards arrive;
        // UpdateContainers settles it by the cards actually shown.
        spawn.Container.IsActive = true;
        card.Fill(item, subtitle, tag, session);
        return card;
    }

    private static string Subtitle(ItemObject item)
    {
        var floor = string.IsNullOrWhiteSpace(item.floor) ? "" : Phrases.Floor(item.floor);
        var zone = ZoneGraph.LocalizedTitle(item.ZoneCode);
        // Each script has its own comma: Arabic turns it round, Chinese writes a full-width one with no blank after it.
        var separator = DATA.Ref?.LangValue("ListSeparator") is { Length: > 0 } comma ? comma : ", ";
        // Blank parts are dropped before joining, so an item with a zone but no floor shows the
        // zone alone, with no stray separator.
        return string.Join(separator, new[] { floor, zone }.Where(part => !string.IsNullOrWhiteSpace(part)));
    }

    private static string FirstTag(ItemObject item) => item.tags?.FirstOrDefault(tag => !string.IsNullOrWhiteSpace(tag)) ?? "";

    private void DisableContainers()
    {
        Target.Container.IsActive = false;
        Hall.Container.IsActive = false;
        Session.Container.IsActive = false;
        Scroll.ResetContent();
    }

    /// <summary>
    /// Called from OnDestroy after the fill's token is renewed. The card objects are destroyed
    /// before the lists that lead to them are emptied.
    /// </summary>
    private void ClearAll()
    {
        foreach (var entry in _target.Concat(_hall).Concat(_session))
            entry.Card.Owner.Destroy();
        _target.Clear();
        _hall.Clear();
        _session.Clear();
    }
}

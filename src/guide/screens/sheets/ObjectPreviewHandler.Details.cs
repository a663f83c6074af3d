/*
 * Fills the parts of the item sheet that depend on what kind of thing is shown. Open stores the
 * data, renews the fill token and sets PreviewType; BaseSetup then reaches FillAddictionData
 * through FillMainData, after the texts and pictures. That method picks the tag, award and audio
 * address by type and passes them to small fill methods, each of which also hides its part when
 * there is nothing to show. Event cards and recordings go on loading after it returns.
 */
using System.Globalization;
using Orvenda.Engine.Media;
using POI;

namespace Orvenda.Guide;

// What the item sheet shows besides texts and pictures: Navigate, the tag, the award, the audio and a hall's events.
public sealed partial class ObjectPreviewHandler
{
    private readonly List<SessionCard> _events = [];

    /// <summary>The event cards of a hall, by their list's parent.</summary>
    public required SpawnObject Event { get; init; }

    /// <summary>Milliseconds between two event cards.</summary>
    public int Delay { get; init; } = 2;

    public IReadOnlyList<SessionCard> SessionCards => _events;

    /// <summary>A point's distance from the visitor.</summary>
    public RectComponent? DistanceRow { get; init; }

    public TextElement? DistanceText { get; init; }

    /// <summary>
    /// Data fields of earlier openings are not reset, so _poi or _item may still hold something
    /// from another type. PreviewType decides which of them counts; read a field only under its own
    /// type.
    /// </summary>
    public override void FillAddictionData()
    {
        (_tag, _award, _audioURL) = (null, -1, null);
        Tags.IsActive = false;
        // The default for the types that have an item behind them. A sub-achievement gets no
        // button here, and a point gets one below only if it has a place.
        NavigateButton.IsActive = PreviewType is ObjectPreviewType.ItemObject or ObjectPreviewType.Hall or ObjectPreviewType.Session;
        switch (PreviewType)
        {
            case ObjectPreviewType.PointOfInterest:
                _tag = _poi?.type.FirstOrDefault();
                NavigateButton.IsActive = _poi is { } point && HasPlace(point);
                break;
            case ObjectPreviewType.SubAchievement:
                // Without a sub-achievement the award is -1, which FillAward hides just as it
                // hides 0.
                _award = _sub?.cost ?? -1;
                break;
            case ObjectPreviewType.ItemObject:
                _tag = _item?.tags.FirstOrDefault();
                _audioURL = _item?.descriptionShortAudio;
                break;
            case ObjectPreviewType.Hall:
                // Uses the token that Open has just renewed and does not renew it, so the next
                // opening stops this fill.
                FillEvents(_hall?.events ?? [], _fill.Token).Forget();
                break;
            case ObjectPreviewType.Session:
                Tags.IsActive = true;
                // The hall's name is cut by CutString with a limit of 17. The date below reads as
                // day, month and full weekday, so 7 March begins with 07.03.
                HallTag.UpdateTag(Utility.CutString(_item?.name ?? "", 17, true));
                DateTag.UpdateTag((_event?.dateTime ?? default).ToString("dd.MM dddd", SessionCulture));
                break;
        }

        // Runs after the switch, so the scene overrides the choice made there. In the AR scene
        // calibration alone decides, and a missing ARRecenter counts as not calibrated; in the
        // AR_Path scene the button is off.
        if (SCENE.IsActiveScene(SceneType.AR))
            NavigateButton.IsActive = ARRecenter.I?.IsCalibrated == true;
        else if (SCENE.IsActiveScene(SceneType.AR_Path))
            NavigateButton.IsActive = false;

        FillTag(_tag);
        FillDistance(PreviewType == ObjectPreviewType.PointOfInterest ? _poi : null);
        FillAward(_award);
        FillAudio(_audioURL);
    }

    /// <summary>Dates read in the interface's language; Chuvash ones in Russian.</summary>
    private static CultureInfo SessionCulture
    {
        get
        {
            // Falls back to "ru" as well when DATA is not there yet.
            var code = DATA.Ref?.LangCode ?? "ru";
            return CultureInfo.GetCultureInfo(code == "cv" ? "ru" : code);
        }
    }

    /// <summary>
    /// Open calls this before it stores the new data, and Hide calls it after the sheet is hidden.
    /// </summary>
    private void Clear()
    {
        SliderHandler?.Clear();
        Utility.ClearList(_events);
        Utility.ClearParent(Event.Parent);
    }

    private void FillTag(string? tag)
    {
        TagText.IsActive = !string.IsNullOrWhiteSpace(tag);
        if (!string.IsNullOrWhiteSpace(tag))
            TagText.UpdateTag(tag);
    }

    /// <summary>
    /// Latitude and longitude both 0 stand for "no place". One of them alone may be 0: latitude 0
    /// with longitude 30 is a place. Navigate uses the same test before it opens the outside map.
    /// </summary>
    private static bool HasPlace(PointOfInterest point) => (point.gps.latitude, point.gps.longitude) != (0, 0);

    /// <summary>How far a point is from the visitor, when both places are known.</summary>
    private void FillDistance(PointOfInterest? point)
    {
        var shown = point is not null && HasPlace(point) && UserFix.Position is not null;
        DistanceRow?.IsActive = shown;
        // Repeats the conditions to get a non-null position and point to calculate with.
        if (shown && UserFix.Position is { } user && point is not null)
        {
            var metres = user.DistanceTo(new Orvenda.Engine.Maps.GeoPoint(point.gps.latitude, point.gps.longitude));
            var text = DATA.Required.LangValue("DistanceFromYou");
            // An empty translation falls back to "{0}", which shows the bare distance. A text such
            // as "{0} away" with "1 km" gives "1 km away".
            DistanceText?.SetTextForce(string.Format(CultureInfo.InvariantCulture, text.Length > 0 ? text : "{0}", Utility.GetDistanceString(metres)));
        }
    }

    private void FillAward(int award)
    {
        AwardRect.IsActive = award > 0;
        if (award > 0)
            AwardText.SetTextForce(award.ToString(CultureInfo.InvariantCulture));
    }

    private void FillAudio(string? address)
    {
        // The address alone decides whether the button shows; whether the recording can be loaded
        // is checked further down.
        var active = !string.IsNullOrWhiteSpace(address);
        AudioButton.IsActive = active;
        if (TitleRect is { } title)
            title.Margin = title.Margin with { End = active ? AudioRoom : 0 };
        // Drops the previous item's recording. ToggleAudio takes a null clip to mean that nothing
        // is ready to play yet.
        AudioSource.Clip = null;
        // An address is only set for the ItemObject type, so _item is the item on show here and
        // not one left from an earlier opening.
        if (active && _item is { } item && Loader.CheckAudio(item, DATA.Required.LangCode))
        {
            AudioButton.Load();
            Loader.LoadAudio(item, DATA.Required.LangCode);
            ReadAudio(item).Forget();
        }
        AudioButton.Stop();
    }

    /// <summary>A recording that cannot be decoded takes its button with it, so that nothing offers to play it.</summary>
    private async Awaitable ReadAudio(ItemObject item)
    {
        try
        {
            await Loader.GetAudio(item, AudioSource);
        }
        catch (MediaException error)
        {
            Log.Error($"The recording of item {item.id} cannot be played: {error.Message}");
            // The sheet may have moved on to another item during the await; its button must not be
            // hidden for this item's failure.
            if (_item == item)
                AudioButton.IsActive = false;
        }
    }

    private async Awaitable FillEvents(List<EventContent> sessions, CancellationToken token)
    {
        if (sessions.Count == 0)
        {
            Event.Container.IsActive = false;
            Scroll.ResetContent();
            return;
        }

        Utility.ClearList(_events);
        Utility.ClearParent(Event.Parent);
        Event.Container.IsActive = true;
        // Read once, so that all sessions are measured against the same moment. A session that
        // starts exactly now counts as past and gets no card.
        var now = Time.Now;
        var coming = sessions.FindAll(session =>
        {
            if (session.dateTime > now)
                return true;
            DebugLog.Warning($"Notification time for event: {session.title} is in the past!");
            return false;
        });
        if (await ListFill.Run(coming, AddSessionCard, Delay, token, "event"))
            Scroll.ResetContent();
    }

    /// <summary>
    /// Runs once per coming session. The hall's name and the session are set on the card before
    /// FillCard, which receives only the item's id.
    /// </summary>
    private void AddSessionCard(EventContent session)
    {
        if (_item is not { } item)
            return;
        var card = Event.Make<SessionCard>(session.title);
        card.HallName = item.name;
        card.Content = session;
        card.OnClick.AddListener(HandleSessionClick);
        _events.Add(card);
        card.FillCard(item.id);
    }
}

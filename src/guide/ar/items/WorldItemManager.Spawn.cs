/*
 * Builds the scene objects for a load's items and coins, and reacts to found beacons, clicked
 * coins and scanned markers. StartSpawn launches the item loop and the coin loop side by side
 * under one cancellation token, and both spread their work over frames. What they place collects
 * in WorldItems and CoinItems, which the frame update and Clear walk. A finished item load
 * rebuilds _itemsById, through which the beacon and marker handlers find an item by its id.
 */
namespace Orvenda.Guide;

// Placing items and coins. A load never cancels another; only clearing and disabling do.
public sealed partial class WorldItemManager
{
    /// <summary>
    /// Adds to whatever stands already: nothing is removed here, so a caller that wants an empty
    /// venue calls Clear first.
    /// </summary>
    private void StartSpawn(LocationItem venue, List<ItemObject> items, IReadOnlySet<ItemObject>? hidden = null)
    {
        if (_prefabCache.Count == 0)
            Prepare();
        // A cancelled source cannot be used again, so the first load after Clear or OnDisable gets
        // a fresh one. A live one is shared, so that one Clear stops the loads still running on
        // it.
        if (_cts is null || _cts.IsCancellationRequested)
            _cts = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        DataBase = items;
        var token = _cts.Token;
        if (!venue.MainData.IsSubLocation)
            SpawnCoinsAsync(token).Forget();
        SpawnItemsAsync(items, hidden ?? new HashSet<ItemObject>(), token).Forget();
    }

    /// <summary>
    /// PlaceAsync builds its object before its first wait, so items appear in list order while
    /// their waits overlap: a hundred items at 25 ms do not add up to 2.5 s.
    /// </summary>
    private async Awaitable SpawnItemsAsync(List<ItemObject> items, IReadOnlySet<ItemObject> hidden, CancellationToken token)
    {
        try
        {
            List<Awaitable> placements = [];
            var everyItem = SCENE.IsActiveScene(SceneType.AR_Path);
            for (var i = 0; i < items.Count; i++)
            {
                if (!everyItem && !items[i].displayOnGeneralMap)
                    continue;
                token.ThrowIfCancellationRequested();
                placements.Add(PlaceAsync(items[i], hidden.Contains(items[i]), token));
                // With no item filtered out, index 0 is placed alone, then 1 to 10, then 11 to 20,
                // with a pause after each batch so that a long list does not stall one frame.
                if (i % 10 == 0)
                    await Wait.NextFrame(token);
            }
            await Awaitable.WhenAll(placements);
        }
        catch (OperationCanceledException cancelled)
        {
            DebugLog.Exception(cancelled);
            return;
        }
        // A lookup that GetItem built during the load lacks the items placed after it, so it is
        // built anew once the last one stands. A cancelled load returns before this.
        _itemsById = BuildLookup();
        DisableBeacons();
    }

    /// <summary>Places one item. A bad record costs only its own item; the others and the lookup table go on.</summary>
    private async Awaitable PlaceAsync(ItemObject data, bool hidden, CancellationToken token)
    {
        try
        {
            Place(data, hidden);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            DebugLog.Exception(failure);
            return;
        }
        // Outside the try, so that only a failed placement is logged here and a cancellation goes
        // up to SpawnItemsAsync.
        await Wait.Seconds(Delay / 1000.0, token);
    }

    /// <summary>
    /// Hangs the item at the origin of an anchor of its own. Clear relies on this pair, as it
    /// destroys the item's parent and the item with it.
    /// </summary>
    private void Place(ItemObject data, bool hidden)
    {
        var key = FloorManager.Key(data.floor);
        var parent = Container(key);
        var anchor = RefPrefab().Named($"Ref: {data.name}");
        anchor.SetParent(parent);

        var local = data.locationOnMap.localPosition;
        var p = parent?.TransformPoint(local) ?? local;
        var surface = FloorManager?.Surface(key);
        // Where the floor has a surface, local.Y counts as height above the ground: ground at -1.2
        // and local.Y of 1.5 give 0.3. Otherwise the container's transform alone decides.
        var y = surface?.Nearest(p) is { } ground ? ground.Y + local.Y : p.Y;
        anchor.Position = p with { Y = y };

        var environment = ARRecenter.I?.Environment;
        // Needs the anchor's final height, so it comes after the position is set. The zone found
        // goes into the record itself, which other loads share.
        var inVenue = environment?.InverseTransformPoint(anchor.Position) ?? anchor.Position;
        data.ZoneCode = FloorManager?.GetZoneAtPose(key, inVenue)?.ZoneCode ?? ("", "");

        var template = Template(data);
        var made = template().Named($"{data.id}_{data.name}");
        made.SetParent(anchor);
        made.LocalPosition = Vector3.Zero;
        var item = made.Get<WorldItemObject>();
        item.FillItem(data, DATA.Ref?.GetSubAchievementIdByItemID(data.id) ?? -1);
        // An inactive item still joins WorldItems, so GetItem finds it while the frame update
        // passes over it.
        made.IsActive = !data.isPathMarkerPoint && !hidden;
        WorldItems.Add(item);
    }

    /// <summary>The template named by the item's type, else the one of its kind, else the default.</summary>
    private Func<SceneObject> Template(ItemObject data)
    {
        if (!string.IsNullOrWhiteSpace(data.itemType) && _prefabCache.TryGetValue(data.itemType, out var named))
            return named;
        // The default needs at least one entry in WorldItemPrefabs; with an empty list the index
        // throws, and PlaceAsync logs it for this item alone.
        return _prefabCache.GetValueOrDefault(WorldItemTemplates.ForKind(data.displayItemType)) ?? WorldItemPrefabs[0].Build;
    }

    /// <summary>
    /// Without a floor manager, null == true is false, so SaveParent serves that case as well as an
    /// unknown floor.
    /// </summary>
    private SceneObject? Container(string key) =>
        FloorManager?.FloorObjects.TryGetValue(key, out var floor) == true ? floor.Container : SaveParent;

    private async Awaitable SpawnCoinsAsync(CancellationToken token)
    {
        var data = DATA.Ref;
        var venueId = data?.SelectedLocation?.ID ?? -1;
        var coins = data?.CoinsResponse.CoinsByID(venueId) ?? [];
        if (coins.Count == 0 || CoinSpawnObject is null)
            return;

        // data cannot be null here: without it the coin list would be empty and the method would
        // have returned.
        var collected = data!.CoinsResponse.ClickedCons.ToHashSet();
        try
        {
            for (var i = 0; i < coins.Count; i++)
            {
                var coin = coins[i];
                if (collected.Contains(coin.id) || coin.collected)
                {
                    Log.Info($"Coin {coin.id} already clicked, skipping.");
                    continue;
                }
                token.ThrowIfCancellationRequested();
                SpawnCoin(coin, data.PartnersWrapper.PartnerByID(coin.partner), venueId);
                if (i % 10 == 0)
                    await Wait.NextFrame(token);
            }
        }
        catch (OperationCanceledException cancelled)
        {
            DebugLog.Exception(cancelled);
        }
        _itemsById = BuildLookup();
    }

    /// <summary>A coin whose partner is unknown, or whose record is broken, is left out alone.</summary>
    private void SpawnCoin(Coin coin, Partner? partner, int venueId)
    {
        if (partner is null || coin.localPosition is not { } position)
        {
            DebugLog.Error($"Coin {coin.id} is left out: its partner {coin.partner} or its place is unknown.");
            return;
        }

        var made = CoinSpawnObject!().Named($"Coin: {venueId}");
        made.SetParent(Container(FloorManager.Key(coin.floor)));
        // Counts from the container; unlike an item, a coin is not fitted to the floor's surface.
        made.LocalPosition = new Vector3(position.x, position.y, position.z);
        var coinObject = made.Get<CoinObject>();
        if (partner.Model is { } model)
        {
            var copy = model.Instantiate();
            copy.SetParent(made);
            copy.LocalScale = new Vector3(partner.size > 0 ? partner.size : 1);
            coinObject.ModelClickHandler = copy.Add(new ModelClickHandler());
            copy.Add(new Engine.Rendering.BoxCollider { Size = new Vector3(0.4f) });
        }
        coinObject.FillItem(coin, partner);
        coinObject.OnClick.AddListener(collectedCoin => HandleCoinClick(collectedCoin, coinObject));
        CoinItems.Add(coinObject);
    }

    public void HandleCoinClick(Coin coin, CoinObject coinObject)
    {
        // Remove succeeds only once for a coin, so a repeated call does not destroy its object
        // again.
        if (CoinItems.Remove(coinObject))
            coinObject.Owner.Destroy();
        if (DATA.Ref?.Authenticated == true)
            Loader.ClickCoin(coin.id).Forget();
        CoinsResponse.SaveClickedCoin(coin.id);
        ARScreens.Score?.UpdateCounter();
    }

    private void HandleBeacon(int id)
    {
        if (GetItem(id) is not { } item)
            return;
        // Before calibration the beacon serves as the position fix: the floor is changed first,
        // then an item at (3, 0, 2) hands (-3, 0, -2) to the recentring. Once calibrated, the view
        // is left alone.
        if (ARRecenter.I is { IsCalibrated: false } recenter)
        {
            PathFinder.Ref?.ChangeFloor(item.Floor);
            recenter.ApplyRecenter(-item.Position, Vector3.Zero, 0);
        }
        item.EnableBeacon(true);
        if (DATA.Ref?.GetItem(item.ID) is { } record)
            OnBeaconObjectFound.Invoke(record);
    }

    /// <summary>
    /// Destroyed items can still be in the list, so they are filtered out before the call.
    /// </summary>
    public void DisableBeacons()
    {
        foreach (var item in WorldItems.Where(item => !item.IsDestroyed && item.DisplayItemType == ItemObject.ContentType.Beacon))
            item.EnableBeacon(false);
    }

    /// <summary>In the route scene: a scanned marker starts its stage, or shows the task item it stands for.</summary>
    private void ApproveStageMarker(CalibrationImage image) => Approve(image.id, resetBeacons: true);

    /// <summary>Approves the debug marker as if it had been scanned.</summary>
    public void ApproveMarker() => Approve(DebugId, resetBeacons: false);

    private void Approve(int scannedId, bool resetBeacons)
    {
        if (resetBeacons)
            DisableBeacons();

        // With no route or no stage in progress there is nothing for the marker to match.
        if (DATA.Ref?.SelectedRoute?.ActiveStage is not { } stage)
            return;
        DebugLog.Info($"Current Stage: {stage.title}");
        // A stage without a calibration image compares as different from any id, so its scans go
        // on to the tasks.
        if (scannedId != stage.Calibration?.CalibrationImage.id)
        {
            var task = stage.tasks.Find(task => task.imageTargetId == scannedId);
            // The item must still stand, have a record and have a current marker to show it on; if
            // one is missing, the scan has no further effect.
            if (task is not null && GetItem(task.worldItemId) is { } item && DATA.Ref.GetItem(item.ID) is { } record
                && ARRecenter.I?.CurrentMarker is MarkerObject marker)
                marker.SetMarkerItem(record);
            return;
        }
        // The flag keeps a second scan of the same marker from announcing the stage again.
        if (!stage.started)
        {
            UEvent.InvokeStageStarted(stage);
            stage.started = true;
        }
    }
}

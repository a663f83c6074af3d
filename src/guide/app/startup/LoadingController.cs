using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>
/// The start: splash, camera permission, connection probe, privacy policy, the first choice of language, the version
/// gate, and the chain of refreshes that ends in the Main scene.
/// </summary>
public sealed partial class LoadingController : ReferenceBehaviour<LoadingController>
{
    private const int ProbeTimeout = 10;
    private static readonly TimeSpan ChoiceDelay = TimeSpan.FromSeconds(2);

    /// <summary>Frames of the splash alone, so that its first pictures are not held up by the screens behind it.</summary>
    private const int SplashOnlyFrames = 3;

    private bool _connectionStarted;
    private Awaitable? _askedScreensUp;

    public required LoadingScreen LoadingScreen { get; init; }

    /// <summary>For an app below the minimum version: Update only.</summary>
    public required VersionScreen MinVersion { get; init; }

    /// <summary>For an app below the latest version: Update and Skip.</summary>
    public required VersionScreen LastVersion { get; init; }

    /// <summary>Shown when a step of the start fails unexpectedly, with a button that starts again.</summary>
    public required StartFailureNotice Failure { get; init; }

    /// <summary>The one-off notice for devices whose camera may be switched off in their own settings.</summary>
    public SamsungScreen? DeviceNotice { get; init; }

    /// <summary>
    /// The language chooser, the version screens, the policy and the failure notice, inactive until the splash has been
    /// drawn: setting their texts in every script is the greater part of making the scene.
    /// </summary>
    public SceneObject? AskedScreens { get; init; }

    public void Load()
    {
        LoadingScreen.Show();
        _askedScreensUp = BringUpAskedScreens();
        CheckPermission();
    }

    public void CheckPermission()
    {
        if (PermissionController.Ref is not { } permissions)
            return;
        var (camera, location) = permissions.Check();
        DebugLog.Info($"@re camera: {camera} gps: {location}");
        LoadingScreen.ChechPermission((camera, location));

        // Every change of focus checks again; the rest of the start runs once.
        if (camera && location && !_connectionStarted)
        {
            _connectionStarted = true;
            CheckConnection();
        }
    }

    public void CheckConnection() => Guarded(async () =>
    {
        var connection = await CheckInternetConnection();
        await Loader.GetPP(connection);
        await AskedScreensUp();
        if (!Platform.Preferences.HasKey(DATA.LanguageKey))
            await ChooseLang();
        await ShowDeviceNotice();

        // The refresh after the wait finds the cached catalogue read already.
        Loader.ReadCatalogueAhead().Forget();
        await Wait.Seconds(ChoiceDelay.TotalSeconds, Lifetime);
        if (connection)
            await UpdateData(true);
        else
            await LoadData(false);
    }).Forget();

    public async Awaitable ChooseLang()
    {
        if (LanguageSelect.Ref is not { } chooser)
            return;
        chooser.Show();
        await Wait.Until(() => chooser.Selected, Lifetime);
    }

    /// <summary>On a device that the notice is for, and unless it was skipped for good, shows it until it is answered.</summary>
    public async Awaitable ShowDeviceNotice()
    {
        if (DeviceNotice is not { } notice || !SamsungScreen.IsFor(CORE.Ref?.Settings.DeviceMake ?? "") || notice.Skipped)
            return;
        notice.Show();
        await Wait.Until(() => notice.Skipped, Lifetime);
        notice.Hide();
    }

    public async Task<bool> CheckInternetConnection()
    {
        var ok = await SendTestRequest();
        DebugLog.Assert(ok, "Connection: OK", "Connection: ERROR");
        LoadingScreen.Loading.IsActive = ok;
        LoadingScreen.Connection.IsActive = !ok;
        return ok;
    }

    public Task<bool> SendTestRequest() => Requests.Probe(ProbeTimeout);

    /// <summary>The configuration, then the version gate, then the load chain.</summary>
    public async Awaitable UpdateData(bool connection)
    {
        if (!await Loader.GetConfiguration())
        {
            await LoadData(connection);
            return;
        }

        var data = DATA.Required;
        data.CheckVersion();
        if (data.ValidVersion)
            await LoadChain(connection);
        else if (data.MinVersionMismatch)
            HandleMinVersionMismatch();
        else if (data.LastVersionMismatch)
            HandleLastVersionMismatch();
    }

    /// <summary>The load chain after the user chose to go on with an old version.</summary>
    public Awaitable ForceUpdateData(bool connection) => LoadChain(connection);

    public Awaitable LoadData(bool connection) => LoadChain(connection);

    public void Complete()
    {
        Utility.PlayerValueString("Login Status", "None");
        SCENE.LoadScene(SceneType.Main);
    }

    public void HandleMinVersionMismatch()
    {
        MinVersion.Show();
        Listen(MinVersion.OnUpdateClick, HandleUpdate);
    }

    public void HandleLastVersionMismatch()
    {
        LastVersion.Show();
        Listen(LastVersion.OnUpdateClick, HandleUpdate);
        Listen(LastVersion.OnSkipClick, HandleSkip);
    }

    public void HandleUpdate()
    {
        var address = DATA.Required.ConfigurationValue("urlUpdateAndroid");
        if (address.Length > 0)
            Platform.Links.Open(address);
    }

    public void HandleSkip() => Guarded(async () =>
    {
        LastVersion.Hide();
        await ForceUpdateData(true);
    }).Forget();

    protected override void OnFocusChanged(bool focused) => CheckPermission();

    /// <summary>
    /// After the splash's first frames, the asked screens come up one a frame, each as it was built, so that the splash
    /// goes on moving meanwhile.
    /// </summary>
    private async Awaitable BringUpAskedScreens()
    {
        if (AskedScreens is not { IsActive: false } holder)
            return;
        var screens = holder.Children.Where(screen => screen.IsActive).ToList();
        screens.ForEach(screen => screen.IsActive = false);
        holder.IsActive = true;
        for (var frame = 0; frame < SplashOnlyFrames; frame++)
            await Wait.NextFrame(Lifetime);
        foreach (var screen in screens)
        {
            screen.IsActive = true;
            await Wait.NextFrame(Lifetime);
        }
    }

    /// <summary>What the start asks of the user, or a failure that it shows, waits for the asked screens.</summary>
    private Awaitable AskedScreensUp() => _askedScreensUp ?? Awaitable.CompletedTask;

    private async Awaitable LoadChain(bool connection)
    {
        await Loader.GetToken(connection);

        // Coins that a signed-in user collected out of the backend's reach are told now, before the coins are fetched
        // again, or the account would never learn of them and a fresh catalogue would hide them until the next login.
        if (connection && DATA.Required.Authenticated && CoinsResponse.LoadClickedCoins() is { Count: > 0 } unreported)
            await Loader.ClickCoins(unreported);
        await Loader.UpdateLocations(connection);
        await Awaitable.WhenAll(Loader.GetBLE(), Loader.AssertMenuBot(connection), Loader.GetCities(connection));
        await Loader.AssertCoins(connection);
        await Loader.AssertPartnerCoins(connection);
        await Loader.AssertCoinStats(connection);
        Complete();
    }

    /// <summary>
    /// Runs a step of the start; an error that no step expected is logged and shown with a button that runs the
    /// step again, instead of leaving the splash up for good.
    /// </summary>
    private async Awaitable Guarded(Func<Awaitable> step)
    {
        try
        {
            await step();
        }
        catch (OperationCanceledException) when (Lifetime.IsCancellationRequested)
        {
        }
        catch (Exception exception)
        {
            DebugLog.Exception(exception);
            await AskedScreensUp();
            Failure.Show(() => Guarded(step).Forget());
        }
    }
}

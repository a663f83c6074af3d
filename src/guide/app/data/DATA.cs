namespace Orvenda.Guide;

/// <summary>The app's one store: the login, the catalogues, the language and what the user has selected.</summary>
public sealed partial class DATA : ReferenceBehaviour<DATA>
{
    public UserLoginData UserLoginData { get; set; } = new();

    public AccessTokenData AccessTokenData { get; set; } = new();

    /// <summary>The bearer token of the signed-in user.</summary>
    public string Token { get; set; } = "";

    public bool Authenticated { get; set; }

    public AvatarList AvatarList { get; set; } = new();

    public List<City> Cities { get; set; } = [];

    public AchievementGroupList AchievementList { get; set; } = new();

    /// <summary>The sub-achievements of all groups in one list.</summary>
    public List<SubAchievement> AllSubAchievements { get; set; } = [];

    public Dictionary<string, string> Configuration { get; set; } = [];

    public CoinsResponse CoinsResponse { get; set; } = new();

    public PartnersWrapper PartnersWrapper { get; set; } = new();

    public CoinStatsResponse CoinStats { get; set; } = new();

    public List<DataVersions> DataVersions { get; set; } = [];

    /// <summary>The venue catalogue in the current language.</summary>
    public List<LocationItem> LocationsData { get; } = [];

    public BLEDataList? BLEDataList { get; set; }

    public BotMenuData? BotMenuData { get; set; }

    /// <summary>The venue in use. When there is none, this is nothing or an empty venue with the id -1.</summary>
    public LocationItem? SelectedLocation { get; set; } = new();

    /// <summary>The route in use. When there is none, this is nothing or an empty route with the id -1.</summary>
    public Route? SelectedRoute { get; set; } = new();

    /// <summary>The markers of the selected venue.</summary>
    public List<CalibrationImageData> CalibDatas => SelectedLocation?.CalibrationImageDatas ?? [];

    public List<LocationItem> SubLocations => SelectedLocation?.LoadedData.SubLocations ?? [];

    /// <summary>Lets one rebuild of the catalogue run at a time.</summary>
    internal SemaphoreSlim CatalogueTurn { get; } = new(1);

    public string ConfigurationValue(string key) => Configuration.GetValueOrDefault(key) ?? "";

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Loader.OnTokenLoaded, OnTokenLoadedHandler);
        Listen(UEvent.OnLanguageChanged, ChangeLangHandler);
    }

    private void OnTokenLoadedHandler(bool signedIn) => Authenticated = signedIn;

    private void ChangeLangHandler(string code) => ChangeLang(code).Forget();
}

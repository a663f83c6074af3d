using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>A firm whose coins can be collected.</summary>
public sealed class Partner
{
    public int id;
    public string? name;
    public string? image;
    public string? additionalImage;

    /// <summary>Not blank when the partner's coins have a model of their own.</summary>
    public string? model;

    /// <summary>The address of the model's bundle and the model's name, in the backend's spelling.</summary>
    public string? bandleAndroid, bandleName;

    public float size;

    public ModelBundle? AssetBundle { get; set; }

    /// <summary>The template of the partner's coins, once it is taken out of the bundle.</summary>
    public Model? Model { get; private set; }

    public string? PlatformURL => bandleAndroid;

    /// <summary>The number of this partner's coins that the user has, over all venues.</summary>
    public int Count
    {
        get
        {
            var catalogue = DATA.Required.CoinsResponse;
            var collected = catalogue.ClickedCons;
            var count = 0;
            foreach (var venue in catalogue.Coins ?? [])
            {
                foreach (var coin in venue.coins.Where(coin => coin.partner == id && collected.Contains(coin.id)))
                {
                    DebugLog.Info($"{id}{venue.name}/{coin.id}");
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Takes the model out of the opened bundle, which holds just the one, and lets the bundle go.</summary>
    public void LoadModel()
    {
        if (AssetBundle is null)
            return;
        Model = AssetBundle.Model;
        AssetBundle.Unload();
        AssetBundle = null;
    }
}

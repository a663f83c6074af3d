
namespace Orvenda.Guide;

/// <summary>A world item's dot on the AR mini-map, in the item's colour; a tap opens the item.</summary>
public sealed class WorldItemMap : Component
{
    private ItemObject? _data;

    public Button? Button { get; set; }

    public Graphic? Background { get; set; }

    /// <summary>Counter-turns the dot, so that it keeps its way up while the item turns.</summary>
    public float Angle
    {
        set => Owner.LocalRotation = Rotations.Euler(0, value, 0);
    }

    public void FillItem(WorldItemObject item, ItemObject? data)
    {
        if (data is null)
        {
            Log.Warning("WorldItemMap.FillItem called with null data.");
            return;
        }
        _data = data;
        Background?.Color = data.backgroundColor;
    }

    public void OnButtonClick(ItemObject? data)
    {
        if (data is null)
            Log.Warning("WorldItemMap.OnButtonClick called with null data.");
        else if (ARScreens.ItemPreview is not { } preview)
            Log.Warning("ObjectPreviewHandler.Ref is null — cannot show preview.");
        else
            preview.ShowPreview(data);
    }

    protected override void OnEnable()
    {
        if (Button is { } button)
            Listen(button.OnClick, () => OnButtonClick(_data));
    }
}

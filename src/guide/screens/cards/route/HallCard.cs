/*
 * Fills a hall's card from the item that its ID finds at each read; when no item is found, the
 * name, texts and photo stay as they were.
 */
namespace Orvenda.Guide;

/// <summary>A hall in the item menu: its photo, name and description.</summary>
public sealed class HallCard : Card
{
    public Signal OnClick { get; } = new();

    public ItemObject? ObjectData => DATA.Required.GetItem(ID);

    public HallContent? Data => ObjectData?.content.hall;

    public override void FillMainData()
    {
        if (ObjectData is not { } item)
            return;
        Name = item.name;
        TitleText?.SetTextForce(item.name);
        DescriptionText?.SetTextForce(Utility.NoEmptyString(item.descriptionShort, item.descriptionFull));
        Photo?.URL = item.ImageURL;
    }

    /// <summary>
    /// The signal carries no hall, so a listener must know which card it was added to.
    /// </summary>
    public override void HandleClick() => OnClick.Invoke();
}

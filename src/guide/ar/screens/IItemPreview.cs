namespace Orvenda.Guide;

/// <summary>The sheet that shows one world item.</summary>
public interface IItemPreview
{
    void ShowPreview(ItemObject item);

    /// <summary>Shows a hall with the schedule of its events.</summary>
    void ShowPreview(ItemObject item, HallContent hall);
}

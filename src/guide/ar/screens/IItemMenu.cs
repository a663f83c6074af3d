namespace Orvenda.Guide;

/// <summary>The list of the venue's items in the free AR scene.</summary>
public interface IItemMenu
{
    void Hide();
}

namespace Orvenda.Guide;

/// <summary>The bar that names the item being walked to, with its distance.</summary>
public interface INavigatingToBar
{
    void SetTarget(WorldItemObject target);

    void ClearTarget();
}

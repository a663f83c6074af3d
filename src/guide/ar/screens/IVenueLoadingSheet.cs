namespace Orvenda.Guide;

/// <summary>The sheet shown while a venue opens.</summary>
public interface IVenueLoadingSheet
{
    void Hide();
}

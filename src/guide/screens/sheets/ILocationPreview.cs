namespace Orvenda.Guide;

/// <summary>What every screen may ask of the venue sheet.</summary>
public interface ILocationPreview
{
    void ShowPreview(LocationItem data);

    void UpdateButtons();

    void ClearPreview();

    void UpdateToken();

    void LoadLocation();

    void UpdateLocation();

    Awaitable Navigate();

    void Hide();
}

namespace Orvenda.Guide;

/// <summary>The prompt that asks the visitor to point the camera at a marker.</summary>
public interface IMarkerScanScreen
{
    void Hide();
}

using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>The prompt that asks the visitor to point the camera at a marker.</summary>
public interface IMarkerScanScreen
{
    void Hide();

    /// <summary>Asks for one marker, shown by its picture; a screen that shows no picture may leave this out.</summary>
    void ShowScanningMarker(Texture2D? image) { }
}

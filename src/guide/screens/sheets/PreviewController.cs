namespace Orvenda.Guide;

/// <summary>Closes the sheets of the Main scene.</summary>
public static class PreviewController
{
    public static void CloseAll()
    {
        LocationPreviewSelector.Hide();
        RoutePreviewHandler.Ref?.Hide();
    }
}

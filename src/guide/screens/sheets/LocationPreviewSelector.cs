namespace Orvenda.Guide;

/// <summary>The way in to the venue sheet for every screen that shows venues. Select the venue first.</summary>
public static class LocationPreviewSelector
{
    /// <summary>The venue sheet, when the scene has one.</summary>
    public static ILocationPreview? Ref => LocationPreviewHandler.Ref;

    /// <summary>The venue sheet of the scene, whatever the venue.</summary>
    public static ILocationPreview GetPreview(LocationItem? location) => LocationPreviewHandler.Required;

    public static void ShowPreview(LocationItem location) => GetPreview(location).ShowPreview(location);

    public static void LoadLocation() => GetPreview(DATA.Required.SelectedLocation).LoadLocation();

    public static void UpdateLocation() => GetPreview(DATA.Required.SelectedLocation).UpdateLocation();

    public static void UpdateButtons() => GetPreview(DATA.Required.SelectedLocation).UpdateButtons();

    /// <summary>Hides the venue sheet, if the scene has one.</summary>
    public static void Hide() => LocationPreviewHandler.Ref?.Hide();
}

namespace Orvenda.Guide;

/// <summary>Loads a downloaded venue from its cache before a scene opens it, and says so when that fails.</summary>
public static class VenueOpening
{
    /// <returns>Whether the venue is loaded; when not, the opening view is gone and a notice tells the user.</returns>
    public static async Task<bool> Load(LocationItem venue)
    {
        try
        {
            await venue.LoadLocationAsync();
            return true;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            DebugLog.Error($"Venue {venue.ID} could not be opened: {exception.Message}");
            LoadingLocationPreviewHandler.Ref?.Hide();
            PreviewNotice.Ref?.Show("OpenFailedTitle", "OpenFailedText");
            return false;
        }
    }
}

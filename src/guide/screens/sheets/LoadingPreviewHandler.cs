namespace Orvenda.Guide;

/// <summary>
/// The download sheet: it covers the screen while the selected venue downloads and shows how far it has got. A failed
/// download keeps an update on offer and says so, so that Load or Update can try again; one that failed only because the
/// venue's files came damaged says that instead, since trying again brings the same. A download that only lacks pictures
/// that are shown has succeeded, and the sheet names them.
/// </summary>
public sealed class LoadingPreviewHandler : ViewComponent<LoadingPreviewHandler>
{
    /// <summary>How long a finished download shows 100% before the sheet goes.</summary>
    private const float FinishedPause = 0.4f;

    private bool _running;

    public required ImageElement ProgressImage { get; init; }

    public required TextElement ProgressText { get; init; }

    public TextElement? TitleText { get; init; }

    /// <summary>The sum of the progress reported so far.</summary>
    public float totalProgress { get; private set; }

    /// <summary>What the progress of the running download adds up to.</summary>
    public int totalOperations { get; private set; } = 5;

    /// <summary>Downloads the selected venue; <paramref name="OnDone"/> runs afterwards, whatever the outcome.</summary>
    /// <returns>Whether the download succeeded; false too when another one is running.</returns>
    public async Task<bool> LoadLocation(Action? OnDone)
    {
        if (_running || DATA.Required.SelectedLocation is not { ID: not -1 } venue)
            return false;

        _running = true;
        var failure = Failure.Connection;
        try
        {
            Show();
            TitleText?.SetTextForce(venue.MainData.Name);
            totalProgress = 0;
            totalOperations = Math.Max(venue.DownloadShares, 1);
            SetProgress(0);
            failure = await Download(venue);
            OnDone?.Invoke();
        }
        finally
        {
            _running = false;
            Hide();
        }
        if (failure == Failure.Connection)
            PreviewNotice.Ref?.Show("DownloadFailedTitle", "DownloadFailedText");
        else if (failure == Failure.Content)
            PreviewNotice.Ref?.Show("DownloadDamagedTitle", "DownloadDamagedText");
        else if (venue.MissingPictures.Count > 0)
            PreviewNotice.Ref?.Show("PicturesMissingTitle", "PicturesMissingText", MissingPictures(venue));
        return failure == Failure.None;
    }

    /// <summary>Each missing picture once, as the visitor knows it; the log has their addresses.</summary>
    private static IEnumerable<string> MissingPictures(LocationItem venue)
    {
        DebugLog.Warning($"Venue {venue.ID} was downloaded without {venue.MissingPictures.Count} of its pictures: "
            + string.Join(", ", venue.MissingPictures.Select(picture => picture.Address)));
        return venue.MissingPictures.Select(picture => picture.Describe()).Distinct();
    }

    /// <summary>An update is a full new download.</summary>
    public Task<bool> UpdateLocation(Action? OnDone) => LoadLocation(OnDone);

    /// <summary>The progress callback of the download: adds a share.</summary>
    public void UpdateProgressValue(float progress)
    {
        totalProgress += progress;
        DebugLog.Info($"Download progress +{progress}");
        SetProgress(totalProgress);
    }

    /// <summary>Shows a total of shares as a bar and a whole percentage, never beyond 100%.</summary>
    public void SetProgress(float progress)
    {
        var share = Math.Clamp(progress / totalOperations, 0, 1);
        ProgressImage.Fill = share;

        // Sixths and thirds do not add up to a whole in floats; what falls short by a rounding error is whole.
        ProgressText.SetTextForce($"{(int)MathF.Floor(share * 100 + 0.001f)}%");
    }

    private async Task<Failure> Download(LocationItem venue)
    {
        try
        {
            await venue.DownloadAsync(UpdateProgressValue);
        }
        catch (VenueDownloadException exception) when (exception.IsContentDamaged)
        {
            // Another try would bring the same files, so none is urged: the venue opens when what came is enough.
            DebugLog.Error($"Venue {venue.ID} was not downloaded: {exception.Message}");
            return Failure.Content;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            DebugLog.Error($"Venue {venue.ID} was not downloaded: {exception.Message}");

            // What did arrive is kept; an update stays on offer, so the complete parts can be fetched again.
            venue.Update |= new UpdateFlags(Major: false, Minor: true, Patch: true);
            return Failure.Connection;
        }
        SetProgress(totalOperations);
        await Wait.Seconds(FinishedPause, Lifetime);
        return Failure.None;
    }

    private enum Failure
    {
        None,

        /// <summary>Something did not come; another try may do better.</summary>
        Connection,

        /// <summary>Everything that failed came damaged.</summary>
        Content,
    }
}

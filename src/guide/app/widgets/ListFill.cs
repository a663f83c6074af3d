namespace Orvenda.Guide;

/// <summary>
/// The one fill of a list that may run at a time. A list fills itself card by card, pausing after each card to keep
/// frames short; starting a new fill or stopping cancels the running one, which then just stops: it never clears the
/// list, which may already belong to the fill that replaced it.
/// </summary>
public sealed class ListFill
{
    private CancellationTokenSource _source = new();

    /// <summary>The token of the fill that may run now.</summary>
    public CancellationToken Token => _source.Token;

    /// <summary>Stops the running fill and hands out the token of the next one.</summary>
    public CancellationToken Renew()
    {
        // Not disposed: a fill that is still pausing looks at the old token once more and then stops.
        _source.Cancel();
        _source = new CancellationTokenSource();
        return _source.Token;
    }

    /// <summary>Adds one card per record, waiting <paramref name="delay"/> milliseconds after each.</summary>
    /// <param name="what">The kind of card, for the log.</param>
    /// <returns>Whether every record got its card; false when the fill was cancelled or failed.</returns>
    public static async Task<bool> Run<TRecord>(IEnumerable<TRecord> records, Action<TRecord> addCard, int delay,
        CancellationToken token, string what)
    {
        try
        {
            foreach (var record in records)
            {
                if (token.IsCancellationRequested)
                {
                    DebugLog.Info("Operation was cancelled");
                    return false;
                }
                addCard(record);
                await Wait.Seconds(delay / 1000.0, token);
            }
            return !token.IsCancellationRequested;
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            DebugLog.Info($"Fill {what} cards operation was cancelled");
            return false;
        }
        catch (Exception exception)
        {
            DebugLog.Error($"Error filling {what} cards: {exception.Message}");
            return false;
        }
    }
}

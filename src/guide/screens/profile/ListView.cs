namespace Orvenda.Guide;

/// <summary>A profile sub-screen whose list fills itself afresh at every showing and empties when it is hidden.</summary>
public abstract class ListView<T> : AddictiveView<T> where T : ListView<T>
{
    private readonly ListFill _fill = new();

    public override void Show()
    {
        base.Show();
        Refill();
    }

    public override void Hide()
    {
        base.Hide();
        _fill.Renew();
        Clear();
    }

    /// <summary>One card per record, a moment apart; a cancelled fill just stops.</summary>
    public abstract Awaitable Fill(CancellationToken token);

    /// <summary>Takes every card away.</summary>
    protected abstract void Clear();

    /// <summary>Stops the running fill, empties the list and fills it again.</summary>
    protected void Refill()
    {
        var token = _fill.Renew();
        Clear();
        Fill(token).Forget();
    }
}

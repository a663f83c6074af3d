namespace Orvenda.Engine;

/// <summary>The "destroyed" flag of an object, with a token that is only allocated when somebody asks for it.</summary>
internal sealed class Lifetime
{
    private CancellationTokenSource? _source;

    public bool HasEnded { get; private set; }

    public CancellationToken Token => HasEnded ? new CancellationToken(true) : (_source ??= new()).Token;

    public void End()
    {
        HasEnded = true;
        _source?.Cancel();
    }
}

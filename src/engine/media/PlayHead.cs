namespace Orvenda.Engine.Media;

/// <summary>A position in a recording that moves with the loop's clock while it runs.</summary>
internal sealed class PlayHead
{
    private double _heldAt;
    private double? _runningSince;

    public double Seconds => _runningSince is { } since ? _heldAt + Time.Elapsed - since : _heldAt;

    public void Run() => _runningSince ??= Time.Elapsed;

    public void Hold() => (_heldAt, _runningSince) = (Seconds, null);
}

namespace Orvenda.Guide;

/// <summary>One text in the six languages of the interface.</summary>
public sealed class Translation()
{
    public string? ru, en, zh, ar, cv, hi;

    public Translation(string ru, string en, string zh, string ar, string cv, string hi) : this() =>
        (this.ru, this.en, this.zh, this.ar, this.cv, this.hi) = (ru, en, zh, ar, cv, hi);

    public string?[] List => [ru, en, zh, ar, cv, hi];
}

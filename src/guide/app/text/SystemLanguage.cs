namespace Orvenda.Guide;

/// <summary>The languages of the interface.</summary>
public enum SystemLanguage
{
    Russian,
    English,
    Arabic,
    Chinese,

    /// <summary>Chuvash, for which phones have no name.</summary>
    Unknown,
    Hindi,
}

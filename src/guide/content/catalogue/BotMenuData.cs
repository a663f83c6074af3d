namespace Orvenda.Guide;

/// <summary>The chat assistant that answers when no venue is chosen.</summary>
public sealed class BotMenuData
{
    public int id = -1;
    public string? botUrl;
    public string? botFile;
    public string? botRequestCount;
    public string? botCustomField;
}

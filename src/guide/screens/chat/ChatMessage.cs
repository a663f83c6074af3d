namespace Orvenda.Guide;

/// <summary>One message of a chat's history, as it is stored.</summary>
public sealed class ChatMessage
{
    /// <summary>How many messages the history held when this one was made.</summary>
    public int ID;
    public string? Name;
    public string text = "";
    public bool isAI;
}

namespace Orvenda.Guide;

/// <summary>An assistant's greeting and its ready questions.</summary>
public sealed class ChatMessageFilledList
{
    public string helloMessage = "";
    public List<ChatMessageFilled> blocks = [];
}

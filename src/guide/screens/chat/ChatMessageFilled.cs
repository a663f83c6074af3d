namespace Orvenda.Guide;

/// <summary>A question that the assistant offers, with its ready answer.</summary>
public sealed class ChatMessageFilled
{
    public string question = "";
    public string answer = "";
}

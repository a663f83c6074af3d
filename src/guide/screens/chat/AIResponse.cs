namespace Orvenda.Guide;

/// <summary>The agent's reply. Only the answer itself is shown.</summary>
public sealed class AIResponse
{
    public string response = "";
    public int total_attempts;
    public string final_query = "";
}

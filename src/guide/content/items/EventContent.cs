namespace Orvenda.Guide;

/// <summary>One event in a hall's schedule.</summary>
public sealed class EventContent
{
    public string title = "";
    public int hall = -1;
    public string description = "";

    /// <summary>The start, in local time.</summary>
    public DateTime dateTime = Time.Now;

    public string image = "";
    public string speaker = "";
    public string linkToStream = "";
    public int accessType = -1;
}

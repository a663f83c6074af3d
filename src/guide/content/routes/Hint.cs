namespace Orvenda.Guide;

/// <summary>Helps the user find a stage's marker.</summary>
public sealed class Hint
{
    public string hintText = "";
    public string hintImage = "";
}

namespace Orvenda.Guide;

public sealed class Quiz
{
    public int id;
    public string? question;

    /// <summary>The points for a right answer.</summary>
    public int award;

    public List<string> variants = [];
    public int correctIndex;
}

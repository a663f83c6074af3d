namespace Orvenda.Guide;

/// <summary>The app's text styles, from the large screen title down to the text in tags.</summary>
public static class Typo
{
    public static readonly TextStyle Display = new(28, 700);
    public static readonly TextStyle Title = new(20, 700);
    public static readonly TextStyle Heading = new(17, 600);
    public static readonly TextStyle Body = new(15, 400, 1.3f);
    public static readonly TextStyle Label = new(15, 500);
    public static readonly TextStyle Caption = new(13, 400, 1.25f);
    public static readonly TextStyle Tag = new(12, 600);
}

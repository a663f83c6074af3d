namespace Orvenda.Engine.UI;

/// <summary>Space on the four sides of a rectangle. The start is the side where reading begins.</summary>
public readonly record struct Insets(float Start = 0, float Top = 0, float End = 0, float Bottom = 0)
{
    public float Left => UiSystem.RightToLeft ? End : Start;

    /// <summary>What both sides add to the width and to the height.</summary>
    public Vector2 Size => new(Start + End, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Sides, float Ends) both) => new(both.Sides, both.Ends, both.Sides, both.Ends);
}

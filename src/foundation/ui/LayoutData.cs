namespace Orvenda.Collections.UI;

/// <summary>One child of a stack as a pass measured it, margin included.</summary>
/// <param name="IsLast">Whether no active child follows, so that no spacing does either.</param>
public record struct LayoutData(UiObject Child, float Width, float Height, bool IsLast)
{
    public readonly Vector2 Size => new(Width, Height);
}

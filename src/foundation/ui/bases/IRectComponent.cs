namespace Orvenda.Collections.UI;

/// <summary>A widget with a rectangle. <see cref="RectExtensions"/> gives its sizes, positions and animations.</summary>
public interface IRectComponent
{
    UiObject Rect { get; }

    CancellationToken Lifetime { get; }
}

namespace Orvenda.Guide;

/// <summary>The frame of a profile sub-screen: a back button, a scroll view and a title that moves into the header.</summary>
public interface IAddictiveView
{
    ButtonElement BackButton { get; }

    AddictiveScroll Scroll { get; }

    /// <summary>The large title at the top of the content.</summary>
    TextElement DynamicLabel { get; }

    /// <summary>The title in the header, shown once the large one has scrolled away.</summary>
    TextElement FixedLabel { get; }
}

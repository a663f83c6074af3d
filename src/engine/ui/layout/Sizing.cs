namespace Orvenda.Engine.UI;

/// <summary>How an object gets its length along one axis.</summary>
public enum Sizing
{
    /// <summary>As long as its content, unless it is stretched.</summary>
    Hug,

    /// <summary>Its <see cref="UiObject.SizeDelta"/>.</summary>
    Fixed,

    /// <summary>All the room that the others leave.</summary>
    Fill,
}

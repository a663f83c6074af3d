namespace Orvenda.Engine.UI;

public enum FillMethod
{
    /// <summary>A bar that grows from the side where reading begins.</summary>
    Horizontal,

    /// <summary>A ring, as thick as the border, that grows clockwise from the top.</summary>
    Ring,
}

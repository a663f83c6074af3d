namespace Orvenda.Guide;

/// <summary>An indoor map widget, as its map surface and the tap-through see it.</summary>
public interface IIndoorMap
{
    IndoorMapMotion Motion { get; }

    /// <summary>The input and easing run only while true.</summary>
    bool IsEnabled { get; }

    /// <summary>Taps go through to the map only while no preview sheet is open.</summary>
    bool IsClickAvailable { get; }

    /// <summary>The border of the map picture, in units, in which taps are not passed through: left, right, top, bottom.</summary>
    (float Left, float Right, float Top, float Bottom) Paddings { get; }

    void SetInteracting(bool isInside);
}

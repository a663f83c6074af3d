namespace Orvenda.Guide;

/// <summary>The heads-up display of the free AR scene.</summary>
public interface IHeadsUpDisplay
{
    /// <summary>Shows the indoor controls.</summary>
    void AR();

    /// <summary>Shows the outdoor controls.</summary>
    void GPS();
}

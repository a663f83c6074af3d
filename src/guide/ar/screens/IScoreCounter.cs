namespace Orvenda.Guide;

/// <summary>The coin and point counter of the AR scenes.</summary>
public interface IScoreCounter
{
    void UpdateCounter();
}

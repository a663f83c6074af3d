namespace Orvenda.Engine;

/// <summary>A component that wants a step after all updates of a frame.</summary>
public interface ILateUpdatable
{
    void OnLateUpdate();
}

namespace Orvenda.Engine;

/// <summary>A component that wants the update step of every frame while it runs.</summary>
public interface IUpdatable
{
    void OnUpdate();
}

namespace Orvenda.Engine.UI;

/// <summary>A part of the interface that is neither drawn nor hit while this component is disabled.</summary>
public class Canvas : UiComponent
{
    protected override void OnEnable() => RepaintParent();

    protected override void OnDisable() => RepaintParent();
}

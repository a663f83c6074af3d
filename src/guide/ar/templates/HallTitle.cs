
namespace Orvenda.Guide;

/// <summary>Shows a hall's name on a sign that otherwise shows only its schedule.</summary>
internal sealed class HallTitle(Label title) : Component
{
    protected override void OnStart()
    {
        if (Owner.FindInParents<WorldItemObject>() is { Data: { } data })
            (title.Text, title.Color) = (data.name, data.fontColor);
    }
}

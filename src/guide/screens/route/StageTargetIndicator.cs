/*
 * Spawns one dot per task and recolours them by a count, so Fill has to run before SetDone has
 * anything to light.
 */
namespace Orvenda.Guide;

/// <summary>A stage's tasks as a row of dots, lit as they are done.</summary>
public sealed class StageTargetIndicator : ViewComponent
{
    public required SpawnObject TaskObject { get; init; }

    public List<ImageElement> Tasks { get; } = [];

    public required ColorComponent OffColor { get; init; }

    public required ColorComponent OnColor { get; init; }

    public void Fill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var dot = TaskObject.Spawn<ImageElement>($"{i}")!;
            dot.SetColor(OffColor);
            Tasks.Add(dot);
        }
    }

    /// <summary>
    /// Lights the first dots, whichever tasks were done: 2 of 4 gives on, on, off, off. A count
    /// beyond the dots lights them all.
    /// </summary>
    public void SetDone(int count)
    {
        for (var i = 0; i < Tasks.Count; i++)
            Tasks[i].SetColor(i < count ? OnColor : OffColor);
    }
}

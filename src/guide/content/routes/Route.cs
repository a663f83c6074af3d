using System.Text.Json.Serialization;

namespace Orvenda.Guide;

/// <summary>A quest through a venue: stages that open one after another.</summary>
public sealed class Route : IJsonOnDeserialized
{
    public int id = -1;
    public string title = "";
    public string description = "";
    public string iconURL = "";
    public List<Stage> stages = [];
    public int totalStages = -1;
    public RouteIntro intro = new();
    public string duration = "";
    public int distance = -1;

    /// <summary>The venue that this route leads through.</summary>
    public LocationItem? Venue { get; set; }

    /// <summary>The stage being played.</summary>
    public Stage? ActiveStage { get; private set; }

    /// <summary>The first stage that is still closed.</summary>
    public Stage? NextStage { get; private set; }

    /// <summary>The number of stages done.</summary>
    public int Progress => stages.Count(stage => stage.status == StageState.Completed || stage.IsCompleted);

    public bool IsCompleted => stages.Count > 0 && Progress == stages.Count;

    public int PointsCount => stages.Sum(stage => stage.OrderedTasks.Count);

    /// <summary>The questions of all stages in the current language.</summary>
    public List<Quiz> QuizList => [.. stages.SelectMany(stage => stage.jsonData.LocalizedQuiz)];

    /// <summary>Restores the stages' states from this device, opens the one that is due and attaches them all.</summary>
    public void Attach()
    {
        stages.ForEach(stage => stage.Restore());
        if (First(StageState.In_progress) is null)
            Open(stages.FirstOrDefault());
        OpenAfterCompleted();
        if (First(StageState.In_progress) is null)
            Open(First(StageState.Closed));

        foreach (var stage in stages)
            DebugLog.Info($"{title}: [{stage.Attach()}]");
        PickStages();
    }

    /// <summary>Moves on after a stage was completed, and stores every state.</summary>
    public void UpdateStages()
    {
        Open(stages.FirstOrDefault());
        OpenAfterCompleted();
        stages.ForEach(stage => stage.Store(stage.status));
        PickStages();
    }

    /// <summary>Puts the route back to its start. Attach it afterwards.</summary>
    public void Reset()
    {
        stages.ForEach(stage => stage.Store(StageState.Closed));
        Open(stages.FirstOrDefault());
    }

    void IJsonOnDeserialized.OnDeserialized() => stages.ForEach(stage => stage.Route = this);

    private static void Open(Stage? stage)
    {
        if (stage is { status: StageState.Closed })
            stage.Store(StageState.In_progress);
    }

    private void OpenAfterCompleted()
    {
        foreach (var (stage, next) in stages.Zip(stages.Skip(1)))
        {
            if (stage.status == StageState.Completed)
                Open(next);
        }
    }

    private void PickStages() => (ActiveStage, NextStage) = (First(StageState.In_progress), First(StageState.Closed));

    private Stage? First(StageState state) => stages.Find(stage => stage.status == state);
}

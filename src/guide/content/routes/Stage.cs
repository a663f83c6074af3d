using System.Text.Json.Serialization;
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

/// <summary>A leg of a route: it starts at its marker, holds tasks and may end in a quiz.</summary>
public sealed class Stage : IJsonOnDeserialized
{
    public int id = -1;
    public int order = -1;
    public StageState status;

    /// <summary>The stage's marker has been recognised since the stage was last attached.</summary>
    public bool started;

    public int imageTargetId = -1;
    public string title = "";
    public RouteDescription description = new();
    public string buttonText = "";
    public List<Task> tasks = [];
    public Hint hints = new();
    public RouteIntro intro = new();
    public QuizList jsonData = new();

    /// <summary>Raised with the world item's id when a task is completed.</summary>
    public Signal<int> TaskComplete { get; } = new();

    /// <summary>The route that this stage belongs to.</summary>
    public Route? Route { get; internal set; }

    public CalibrationImageData? Calibration { get; private set; }

    /// <summary>The tasks that have to be completed, in order.</summary>
    public List<Task> OrderedTasks => tasks.FindAll(task => !task.isMarkerPoint);

    /// <summary>The additional tasks (hence the name): marker points, which do not count towards completion.</summary>
    public List<Task> Addictions => tasks.FindAll(task => task.isMarkerPoint);

    public bool IsCompleted => tasks.TrueForAll(task => task.isMarkerPoint || task.Completed);

    public int Progress => tasks.Count(task => !task.isMarkerPoint && task.Completed);

    internal int VenueID => Route?.Venue?.ID ?? -1;

    private string PreferenceKey => $"Stage_{id}";

    public static List<ItemObject> ItemObjectsFromTask(IEnumerable<Task> list) =>
        [.. list.Select(task => task.Item).OfType<ItemObject>()];

    /// <summary>Links the stage to its venue's loaded content and starts its tasks afresh.</summary>
    /// <returns>A line for the log.</returns>
    public string Attach()
    {
        var venue = Route?.Venue ?? DATA.Required.SelectedLocation;
        started = false;
        if (intro.type == IntroType.avatarintro && !string.IsNullOrWhiteSpace(intro.video))
            Loader.LoadVideo(this, DATA.Required.LangCode);
        Calibration = venue?.FindCalibration(imageTargetId);
        tasks.ForEach(task => task.Attach(venue));
        return $"{id}: image: {Calibration?.CalibrationImage.id ?? -1} tasks: {tasks.Count}";
    }

    /// <summary>Completes the first open task on a world item and, with the last task, the stage.</summary>
    public void CompleteTask(int worldItemId, int imageTargetId)
    {
        if (worldItemId != -1 && tasks.Find(task => task.worldItemId == worldItemId && !task.Completed) is { } open)
        {
            DebugLog.Info(
                $"Stage: {id}, Item: {worldItemId}, Image: {imageTargetId} added! Progress: {Progress + 1}/{OrderedTasks.Count}");
            open.Completed = true;
            TaskComplete.Invoke(worldItemId);
        }
        if (!IsCompleted)
            return;

        Store(StageState.Completed);
        CompleteStage().Forget();
        Route?.UpdateStages();
        if (Route is { IsCompleted: true })
            UEvent.InvokeRouteCompleted(Route);
        else
            UEvent.InvokeStageComplete(this);
    }

    /// <summary>Tells the backend that the stage is completed. A failure is made up for by the next attach.</summary>
    public async Awaitable CompleteStage()
    {
        if (Route is { Venue: { } venue })
            await Requests.Post("[Stage]", string.Format(API.POST["Route"], venue.ID, Route.id, id), DATA.Required.Token, null);
    }

    internal void Store(StageState state)
    {
        status = state;
        Platform.Preferences.SetInt(PreferenceKey, (int)state);
    }

    /// <summary>Takes the state kept on this device; where there is none, the backend's is kept from now on.</summary>
    internal void Restore()
    {
        if (!Platform.Preferences.HasKey(PreferenceKey))
        {
            Store(status);
            return;
        }

        status = (StageState)Platform.Preferences.GetInt(PreferenceKey, (int)status);
        if (status == StageState.Completed)
            CompleteStage().Forget();
    }

    void IJsonOnDeserialized.OnDeserialized() => tasks = [.. tasks.OrderBy(task => task.rating)];
}

using System.Text.Json.Serialization;

namespace Orvenda.Guide;

/// <summary>One thing to find in a stage: a world item to tap, or a marker along the way.</summary>
public sealed partial class Task()
{
    /// <summary>A task with a marker is a marker point, unless the backend says otherwise.</summary>
    public bool isMarkerPoint;

    public int imageTargetId = -1;
    public int worldItemId = -1;
    public bool Completed;

    /// <summary>The place of the task in its stage, lowest first.</summary>
    public float rating = -1;

    public bool isAnimated;
    public string animationName = "";
    public string description = "";

    [JsonConstructor]
    public Task(int? imageTargetId, int? worldItemId, float rating) : this()
    {
        this.imageTargetId = imageTargetId ?? -1;
        this.worldItemId = worldItemId ?? -1;
        this.rating = rating;
        isMarkerPoint = this.imageTargetId != -1;
    }

    public CalibrationImageData? Calibration { get; private set; }

    public ItemObject? Item { get; private set; }

    /// <summary>Finds the task's marker and world item in a venue, by default the selected one, and reopens the task.</summary>
    public void Attach(LocationItem? venue = null)
    {
        venue ??= DATA.Required.SelectedLocation;
        Calibration = venue?.FindCalibration(imageTargetId);
        Item = worldItemId == -1 ? null : venue?.WorldItems.Find(item => item.id == worldItemId);
        Completed = false;
    }
}

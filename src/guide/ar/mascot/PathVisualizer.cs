using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>Draws the path twice, as a textured line in the camera view and on the indoor map, with a marker at its end.</summary>
public sealed class PathVisualizer : ReferenceBehaviour<PathVisualizer>, IUpdatable
{
    private const string ArrowKey = "arrow";

    private Engine.Navigation.NavMeshPath? _navMeshPath;
    private Vector3 _targetPosition;
    private bool _isActive;

    /// <summary>Whether the path's end was in sight over the floor at the last update, so that its pin shows.</summary>
    private bool _endInSight = true;

    public SceneObject? Camera { get; set; }

    public LineRenderer? LineRendererAR { get; set; }

    public LineRenderer? LineRendererMap { get; set; }

    /// <summary>The venue's own path picture, when it has one.</summary>
    public Texture? Texture2D { get; private set; }

    /// <summary>The arrow styles the visitor can choose from.</summary>
    public List<Texture> LineTextures { get; set; } = [];

    public SceneObject? EndModel { get; set; }

    public int SelectedIndex { get; private set; }

    /// <summary>The mascot's distance from the visitor, in metres, which it writes every frame.</summary>
    public float MaxRadius { get; set; } = 10;

    /// <summary>
    /// How far from the visitor's feet the line shows in the camera view, in metres, before it fades out. It always
    /// reaches past the mascot: the floor near the feet is below the picture, so a line that stopped at a mascot close
    /// by would not be seen at all.
    /// </summary>
    public float DrawnRadius { get; set; } = 12;

    /// <summary>How far past the mascot the line goes on at the least, in metres.</summary>
    public float BeyondMascot { get; set; } = 4;

    /// <summary>Where the line in the camera view fades out, in metres from its start.</summary>
    public float Reach => Math.Max(DrawnRadius, MaxRadius + BeyondMascot);

    /// <summary>
    /// How far the line in the camera view goes on past the last corner in sight, in metres. The virtual content is drawn
    /// over the camera picture, walls and all, so a line drawn farther would show through the wall and invite a walk into it.
    /// </summary>
    public float PastCorner { get; set; } = 3;

    public float MoveSpeed { get; set; } = 5;

    public float LookSpeed { get; set; } = 10;

    /// <summary>Fetches the venue's path picture.</summary>
    public Func<string, CancellationToken, Task<Texture2D?>>? LoadPicture { get; set; }

    public bool IsActive => _isActive;

    public int Index
    {
        get => SelectedIndex;
        set
        {
            SelectedIndex = Math.Clamp(value, 0, Math.Max(LineTextures.Count - 1, 0));
            if (LineTextures.Count > 0)
                SetTexture(LineTextures[SelectedIndex]);
        }
    }

    public void ToggleVisibility(bool isVisible)
    {
        _isActive = isVisible;
        EndModel?.IsActive = isVisible && _endInSight;
    }

    public void Clear()
    {
        _navMeshPath = null;
        LineRendererAR?.Clear();
        LineRendererMap?.Clear();
        _isActive = false;
    }

    public async Awaitable SetURL(string url)
    {
        if (LoadPicture is null)
            return;
        try
        {
            if (await LoadPicture(url, Lifetime) is not { } picture)
                return;
            var earlier = Texture2D;
            Texture2D = picture;
            SetTexture(picture);
            earlier?.Dispose();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Warning($"The path picture {url} did not load: {failure.Message}");
        }
    }

    public void Reset()
    {
        Index = SelectedIndex;
        Texture2D = null;
    }

    public void OnUpdate()
    {
        if (PathFinder.Ref is not { } finder || !_isActive)
            return;
        _navMeshPath = finder.Path;
        var corners = _navMeshPath.Corners;
        if (corners.Count == 0)
            return;

        var start = corners[0];
        if (LineRendererAR?.Material is { } ar)
            (ar.Start, ar.Distance) = (start, Reach);
        if (LineRendererMap?.Material is { } map)
            (map.Start, map.Distance) = (start, float.MaxValue);
        var seen = PathGeometry.InSight(corners, finder.InSight, PastCorner, Reach);
        LineRendererAR?.SetPositions(seen);
        LineRendererMap?.SetPositions(corners);
        _targetPosition = corners[^1];
        _endInSight = (seen.Count == corners.Count && seen[^1] == corners[^1]) || finder.InSight(corners[0], corners[^1]);
        EndModel?.IsActive = _endInSight;

        if (EndModel is not { } end || _targetPosition.LengthSquared() < 1e-10f)
            return;
        end.Position = Vector3.Lerp(end.Position, _targetPosition, Math.Clamp(Time.Delta * MoveSpeed, 0, 1));
        if (Camera is { } camera)
        {
            var toCamera = camera.Position - end.Position;
            var look = toCamera.Length() > 1e-5f ? Vector3.Normalize(toCamera) : Vector3.Zero;
            if (look != Vector3.Zero)
                end.Rotation = Quaternion.Slerp(end.Rotation, Rotations.Look(look), Math.Clamp(Time.Delta * LookSpeed, 0, 1));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Texture2D is not null)
            return;
        var preferences = Engine.Device.Platform.Preferences;
        if (preferences.HasKey(ArrowKey))
        {
            Index = preferences.GetInt(ArrowKey, 0);
        }
        else
        {
            Index = 0;
            preferences.SetInt(ArrowKey, 0);
        }
    }

    /// <summary>The venue's picture was loaded for this scene alone.</summary>
    protected override void OnDestroy()
    {
        Texture2D?.Dispose();
        Texture2D = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Only the line in the camera view takes the arrows: on a plan seen from high above they shrink to specks that the
    /// floor's own colours swallow, so the map line stays a plain stroke of its own colour.
    /// </summary>
    private void SetTexture(Texture texture) => LineRendererAR?.Material?.SetTexture("_Texture2D", texture);
}

using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>Lays an outline and the marker's photo, or its own video, exactly over the printed marker being tracked.</summary>
public sealed class MarkerObjectIndicator : Component
{
    private Texture? _renderTexture;
    private Texture? _tempTexture;
    private Mesh? _quad;

    /// <summary>The marker whose video the player holds or is getting ready.</summary>
    private CalibrationImage? _videoOf;

    public LineRenderer? LineRenderer { get; set; }

    public Material Material { get; set; } = new() { IsDoubleSided = true };

    public MeshRenderer? MeshRenderer { get; set; }

    public VideoPlayer? VideoPlayer { get; set; }

    /// <summary>What the quad shows now.</summary>
    public Texture? Shown => _tempTexture;

    public void SetIndicator(CalibrationImageData image, TrackedMarker trackedImage) => SetIndicatorAsync(image, trackedImage).Forget();

    protected override void OnEnable()
    {
        if (ARRecenter.I is { } recenter)
            Listen(recenter.OnIndicatorSet, SetIndicator);
    }

    private async Awaitable SetIndicatorAsync(CalibrationImageData data, TrackedMarker tracked)
    {
        var record = data.CalibrationImage;
        if (string.IsNullOrWhiteSpace(record.video))
        {
            StopVideo();
            _tempTexture = data.Image;
        }
        else if (_videoOf == record && VideoPlayer is { } playing && _renderTexture is not null)
        {
            // The player stops whenever the indicator is hidden, as it is while the marker is out of view: it starts
            // again when the marker comes back.
            if (!playing.IsPlaying)
                playing.Play();
            _tempTexture = _renderTexture;
        }
        else if (_videoOf != record && VideoPlayer is { } player)
        {
            // Another marker's video, or none yet: this marker gets its own.
            StopVideo();
            _videoOf = record;
            UpdatePose(tracked, ARRig.Ref?.Origin.CameraYOffset ?? 0);
            var texture = await Loader.GetVideo(record, player);
            if (_videoOf != record || IsDestroyed)
                return;
            _renderTexture = texture;
            if (texture is not null)
            {
                player.IsLooping = true;
                player.Play();
                _tempTexture = texture;
            }
        }
        UpdatePose(tracked, ARRig.Ref?.Origin.CameraYOffset ?? 0);
    }

    private void StopVideo()
    {
        if (VideoPlayer is { IsPlaying: true } player)
            player.Stop();
        _renderTexture = null;
        _videoOf = null;
    }

    private void UpdatePose(TrackedMarker tracked, float offset)
    {
        Owner.Position = tracked.Pose.Position + new Vector3(0, offset, 0);
        Owner.Rotation = tracked.Pose.Rotation * Rotations.Euler(90, 0, 0);
        var (w, h) = (tracked.Size.X, tracked.Size.Y);
        Vector3[] corners = [new(-w / 2, h / 2, 0), new(w / 2, h / 2, 0), new(w / 2, -h / 2, 0), new(-w / 2, -h / 2, 0)];
        LineRenderer?.SetPositions(corners);
        if (MeshRenderer is not { } renderer || _tempTexture is null)
            return;
        _quad ??= new Mesh { Triangles = [0, 1, 2, 0, 2, 3], Uv = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)] };
        _quad.Vertices = corners;
        _quad.RecalculateNormals();
        renderer.Mesh = _quad;
        renderer.Material ??= Material;
        renderer.Material.MainTexture = _tempTexture;
    }
}

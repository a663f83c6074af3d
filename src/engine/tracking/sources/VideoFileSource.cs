using System.Diagnostics;
using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>A video file in place of a camera, played at its own pace, over and over.</summary>
public sealed class VideoFileSource(string path, float fieldOfView = CaptureSource.UsualFieldOfView) : CaptureSource(fieldOfView)
{
    private const double UsualFrameRate = 30;

    private readonly Stopwatch _sincePicture = new();

    // A full path is never taken for a network address.
    protected override VideoCapture Open() =>
        File.Exists(path) ? new VideoCapture(Path.GetFullPath(path), VideoCaptureAPIs.FFMPEG) : new VideoCapture();

    protected override bool ReadNext(VideoCapture capture, Mat picture, CancellationToken stop)
    {
        if (!capture.Read(picture) && !(capture.Open(Path.GetFullPath(path), VideoCaptureAPIs.FFMPEG) && capture.Read(picture)))
            return false;

        var early = TimeSpan.FromSeconds(1 / (capture.Fps >= 1 ? capture.Fps : UsualFrameRate)) - _sincePicture.Elapsed;
        if (_sincePicture.IsRunning && early > TimeSpan.Zero)
            stop.WaitHandle.WaitOne(early);
        _sincePicture.Restart();
        return true;
    }
}

using OpenCvSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>The webcam with the given number, counted from 0.</summary>
public sealed class WebcamSource(int number, float fieldOfView = CaptureSource.UsualFieldOfView) : CaptureSource(fieldOfView)
{
    protected override VideoCapture Open()
    {
        var capture = new VideoCapture(number);
        if (capture.IsOpened())
        {
            // Only wishes: the device takes its nearest mode. Uncompressed, most manage few frames a second at this size.
            capture.Set(VideoCaptureProperties.FourCC, VideoWriter.FourCC("MJPG"));
            capture.Set(VideoCaptureProperties.FrameWidth, 1280);
            capture.Set(VideoCaptureProperties.FrameHeight, 720);
        }
        return capture;
    }

    protected override bool ReadNext(VideoCapture capture, Mat picture, CancellationToken stop) => capture.Read(picture);
}

using OpenCvSharp;
using Orvenda.Engine.Rendering;
using SkiaSharp;

namespace Orvenda.Engine.Tracking;

/// <summary>A fixed, level camera whose pictures are read on a thread of their own. Pictures that nobody took are dropped.</summary>
/// <param name="fieldOfView">The degrees that the picture takes up from top to bottom.</param>
public abstract class CaptureSource(float fieldOfView) : ICameraSource
{
    /// <summary>About what a webcam or a phone held sideways sees from top to bottom.</summary>
    public const float UsualFieldOfView = 45;

    private CancellationTokenSource? _running;
    private Task _reading = Task.CompletedTask;
    private Texture2D? _waiting;
    private Texture2D? _shown;

    public async Task<bool> CanOpenAsync()
    {
        if (_running is not null)
            return true;

        // A device has one reader at a time, so each use of it waits for the one before.
        var probe = _reading.ContinueWith(_ => Probe(), TaskScheduler.Default);
        _reading = probe;
        return await probe;
    }

    public void Start()
    {
        if (_running is not null)
            return;
        var stop = (_running = new CancellationTokenSource()).Token;
        _reading = _reading.ContinueWith(
            _ => Log.Guard(stop, Read), CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
    }

    public void Stop()
    {
        _running?.Cancel();
        _running = null;
        _shown?.Dispose();
        _shown = null;
    }

    public CameraFrame? NextFrame()
    {
        if (Interlocked.Exchange(ref _waiting, null) is not { } picture)
            return null;
        _shown?.Dispose();
        _shown = picture;
        return new CameraFrame(picture, CameraIntrinsics.FromFieldOfView(picture.Width, picture.Height, fieldOfView));
    }

    public GreyImage ReadPixels() => GreyImage.From(_shown?.Image ?? throw new InvalidOperationException("There is no frame yet."));

    protected abstract VideoCapture Open();

    /// <summary>Waits for the next picture; false when no more will come.</summary>
    protected abstract bool ReadNext(VideoCapture capture, Mat picture, CancellationToken stop);

    private static Texture2D ToTexture(Mat picture)
    {
        using var bitmap = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var target = Mat.FromPixelData(picture.Height, picture.Width, MatType.CV_8UC4, bitmap.GetPixels());
        Cv2.CvtColor(picture, target, ColorConversionCodes.BGR2RGBA);
        bitmap.SetImmutable();
        return new Texture2D(SKImage.FromBitmap(bitmap));
    }

    private bool Probe()
    {
        using var capture = Open();
        return capture.IsOpened() && capture.Grab();
    }

    private void Read(CancellationToken stop)
    {
        using var capture = Open();
        using var picture = new Mat();
        while (!stop.IsCancellationRequested && capture.IsOpened() && ReadNext(capture, picture, stop))
            Interlocked.Exchange(ref _waiting, ToTexture(picture))?.Dispose();

        Interlocked.Exchange(ref _waiting, null)?.Dispose();
        if (!stop.IsCancellationRequested)
            Log.Warning("The camera stopped giving pictures.");
    }
}

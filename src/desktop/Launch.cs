using Orvenda.Engine.Device;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;

namespace Orvenda.Desktop;

/// <summary>
/// A run put together in the order that shows the splash soonest: the backend is linked on the thread pool while the
/// display opens, and the app is made as soon as both are there. The local backend goes on starting behind the splash;
/// the app's requests wait for it.
/// </summary>
public sealed class Launch : IDisposable
{
    /// <summary>Frames of the splash that come before a sample town is made.</summary>
    private const int FramesBeforeTown = 10;

    private readonly BackendLink _backend;
    private readonly App _app;
    private readonly Task _otherScripts;
    private readonly TaskCompletionSource _firstFrames;

    private Launch(FrameLoop loop, Display display, BackendLink backend, App app, Task otherScripts, TaskCompletionSource firstFrames) =>
        (Loop, Display, _backend, _app, _otherScripts, _firstFrames) = (loop, display, backend, app, otherScripts, firstFrames);

    public FrameLoop Loop { get; }

    public Display Display { get; }

    /// <summary>Ends when the backend has started, its content read, and fails with the reason when it cannot be started.</summary>
    public Task BackendStarted => _backend.Started;

    /// <param name="openDisplay">Opens the window, or a display without one; it runs on this thread.</param>
    /// <param name="progress">Hears, on any thread, which share of the sample town has been made.</param>
    /// <param name="adjustDevice">As for <see cref="App"/>.</param>
    /// <exception cref="StartException">The backend's data folder is in use by another copy.</exception>
    /// <exception cref="Backend.BackendException">The backend's keys cannot be read or made.</exception>
    public static Launch Begin(Settings settings, Func<Display> openDisplay, Action<float>? progress = null,
        Func<DeviceOptions, DeviceOptions>? adjustDevice = null)
    {
        var firstFrames = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var linking = Task.Run(() => BackendLink.Begin(settings, progress, firstFrames.Task));
        var text = TextWarmUp.Begin();
        var loop = new FrameLoop(TimeProvider.System);
        Display? display = null;
        BackendLink? backend = null;
        try
        {
            display = openDisplay();

            // The splash's first picture goes up before the backend is linked and the app made, which may take a while on
            // a busy machine. Its logo asks the system for its face directly, so it leaves the warming's faces alone.
            display.DrawAlone(Guide.LoadingLayout.DrawAlone);
            backend = Linked(linking);
            var app = new App(loop, settings, backend, adjustDevice);
            app.Guide.SplashShown = true;

            // The app sets no text before it starts; after that, text would race the warming. A warming that failed
            // leaves its work to the loop.
            Settle(text);
            return new Launch(loop, display, backend, app, TextWarmUp.OpenOtherScripts(), firstFrames);
        }
        catch
        {
            // Nor may the process end while the warming is inside the font libraries.
            Settle(text);
            firstFrames.TrySetCanceled();
            display?.Dispose();
            loop.Dispose();
            Settle(linking);
            if ((backend ?? (linking.IsCompletedSuccessfully ? Linked(linking) : null)) is { } started)
                Stop(started);
            throw;
        }
    }

    /// <summary>Opens the first scene, at the end of the coming frame.</summary>
    public void Start()
    {
        _app.Start();
        AfterFirstFrames().Forget();
    }

    /// <summary>Ends the app, then the display and the loop, then the backend, which has not stopped before this returns.</summary>
    public void Dispose()
    {
        // The process may end after this, which it must not do while the font libraries are at work.
        Settle(_otherScripts);
        _firstFrames.TrySetCanceled();
        _app.Dispose();
        Display.Dispose();
        Loop.Dispose();
        Stop(_backend);
    }

    private async Task AfterFirstFrames()
    {
        for (var frame = 0; frame < FramesBeforeTown; frame++)
            await Wait.NextFrame();
        _firstFrames.TrySetResult();
    }

    // Nothing runs on a frame loop here: none is running yet, or it has ended.
#pragma warning disable RS0030
    private static BackendLink Linked(Task<BackendLink> linking) => linking.GetAwaiter().GetResult();

    private static void Settle(Task task) => ((IAsyncResult)task).AsyncWaitHandle.WaitOne();

    private static void Stop(BackendLink backend) => backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
#pragma warning restore RS0030
}

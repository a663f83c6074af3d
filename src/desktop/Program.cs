using System.Runtime.ExceptionServices;
using Orvenda.Backend;
using Orvenda.Engine.Device;
using Orvenda.Engine.Media;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.Tracking;
using SDL;

namespace Orvenda.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        Log.Written += ConsoleLog.Write;
        try
        {
            CommandLine.Dispatch(arguments, Run, Serve);
            return 0;
        }
        catch (Exception error) when (Explain(error) is { } reason)
        {
            Console.Error.WriteLine($"orvenda: {reason}");
            return 1;
        }
    }

    private static void Run(Settings settings)
    {
        using var folderLock = FolderLock.ForApp(settings.DataFolder);
        RequireDesktop();

        // Loaded now so that a missing library is reported at the start, not as a camera that never finds a marker.
        var library = Task.Run(MarkerRecogniser.LoadLibrary);
        using var stop = new StopSignal();
        using var run = Launch.Begin(settings, () => new Window("Orvenda"), ShowProgress,
            device => device with { Notifier = new DesktopNotifier(device.Notifier), Browser = OpenInBrowser });
        var window = (Window)run.Display;
        stop.Token.Register(window.Close);

        // What cannot start behind the splash ends the run, and says why as a start that fails at once would.
        Task[] behind = [run.BackendStarted, library];
        foreach (var task in behind)
            task.ContinueWith(_ => window.Close(), CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        using var sound = new AudioOutput();
        run.Start();
        window.Run();
        if (behind.Select(task => task.Exception?.InnerException).OfType<Exception>().FirstOrDefault() is { } failure)
            ExceptionDispatchInfo.Throw(failure);
    }

    private static void Serve(Settings settings) => WithBackend(BackendLink.ServeAsync(settings, ShowProgress), backend =>
    {
        using var stop = new StopSignal();
        Console.WriteLine($"Serving on https://{backend.Network.BackendHost}; Ctrl+C stops.");
        stop.Token.WaitHandle.WaitOne();
    });

    // A window belongs on the main thread, which awaiting would leave. There is no frame loop to stall at either point.
#pragma warning disable RS0030
    private static void WithBackend(Task<BackendLink> opening, Action<BackendLink> use)
    {
        var backend = opening.GetAwaiter().GetResult();
        try
        {
            use(backend);
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
#pragma warning restore RS0030

    /// <summary>The window would find this out too, but only after the sample town has been made.</summary>
    private static void RequireDesktop()
    {
        string[] variables = ["DISPLAY", "WAYLAND_DISPLAY"];
        if (OperatingSystem.IsLinux() && variables.Select(Environment.GetEnvironmentVariable).All(string.IsNullOrEmpty))
            throw new StartException("There is no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
    }

    /// <summary>One line that counts up on a terminal; a file only gets its final form.</summary>
    private static void ShowProgress(float share)
    {
        var line = $"Making the sample town, on this first start only: {(int)(share * 100)}%";
        if (!Console.IsErrorRedirected)
            Console.Error.Write(share < 1 ? $"{line}\r" : $"{line}\n");
        else if (share >= 1)
            Console.Error.WriteLine(line);
    }

    private static void OpenInBrowser(Uri address)
    {
        if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"No browser could open {address}: {SDL3.SDL_GetError()}");
    }

    /// <summary>What to tell the user about a failure that is theirs to mend; nothing for a fault in the program.</summary>
    private static string? Explain(Exception error) => error switch
    {
        StartException or BackendException or DisplayException => error.Message,
        DllNotFoundException => $"A library is missing: {error.Message.Split(". ")[0]}.",
        TypeInitializationException { InnerException: { } cause } => Explain(cause),
        _ => FileStore.IsFailure(error) ? error.Message : null,
    };
}

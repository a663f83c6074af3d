using Orvenda.Engine.UI;
using SDL;
using static SDL.SDL3;

namespace Orvenda.Engine.Rendering;

/// <summary>A resizable window on the desktop. It runs the frame loop, which must exist first, and feeds it the input.</summary>
public sealed unsafe partial class Window : Display
{
    /// <summary>The window leaves room for its title bar: it starts no larger than this share of the desktop.</summary>
    private const float LargestShare = 0.92f;

    private static readonly TimeSpan ShortestRest = TimeSpan.FromMilliseconds(1);

    private readonly FrameLoop _loop = FrameLoop.Current;
    private volatile bool _closing;
    private bool _minimised;

    /// <summary>The size is scaled as the desktop scales things, and shrunk to fit it.</summary>
    /// <exception cref="DisplayException">There is no desktop, or no OpenGL.</exception>
    public Window(string title, int width = 402, int height = 874) : base(title, offscreen: false)
    {
        var desktop = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(desktop), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(desktop, &room))
            scale = MathF.Min(scale, LargestShare * MathF.Min((float)room.w / width, (float)room.h / height));

        SDL_SetWindowSize(Handle, (int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
        SDL_SetWindowMinimumSize(Handle, 160, 240);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        SDL_GL_SetSwapInterval(1);
        FitScreen();
        UiSystem.Current.Clipboard = new DesktopClipboard();
    }

    private SDL_Window* Handle => Surface.Handle;

    /// <summary>Runs frames at the loop's target rate until the window is closed.</summary>
    public void Run()
    {
        var start = _loop.Clock.GetTimestamp();
        var due = TimeSpan.Zero;
        while (!_closing)
        {
            ReadInput();
            _loop.Step();
            if (!_minimised)
                Draw();

            // Not every desktop waits for the monitor. A late frame is not made up for by hurrying the next ones.
            due += TimeSpan.FromSeconds(1.0 / Math.Max(_loop.TargetFrameRate, 1));
            if (due < Now())
                due = Now();
            while (due - Now() is var rest && rest >= ShortestRest)
                _loop.RunPosted(rest);
        }

        TimeSpan Now() => _loop.Clock.GetElapsedTime(start);
    }

    /// <summary>Makes <see cref="Run"/> return after the present frame. It may be called from any thread.</summary>
    public void Close() => _closing = true;

    private protected override void Present(FrameBuffer frame)
    {
        frame.CopyToWindow();
        SDL_GL_SwapWindow(Handle);
    }

    private void HandleWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Close();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                FitScreen();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _loop.SetFocus(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !_minimised:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when _minimised:
                _minimised = !_minimised;
                _loop.SetPaused(_minimised);
                break;
        }
    }

    private void FitScreen()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height) && width > 0 && height > 0)
            Screen.Resize(width, height);
    }

    private sealed class DesktopClipboard : IClipboard
    {
        public string Text
        {
            get => SDL_GetClipboardText() ?? "";
            set => SDL_SetClipboardText(value);
        }
    }
}

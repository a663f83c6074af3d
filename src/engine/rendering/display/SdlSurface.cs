/*
 * Starts SDL's video subsystem, then opens a hidden window, then an OpenGL 3.3 core context, each
 * step needing the one before it. A failure after the subsystem has started goes through Require,
 * which lets Dispose take down whatever exists before it throws. Dispose works in the reverse
 * order of creation.
 */
using SDL;
using static SDL.SDL3;

namespace Orvenda.Engine.Rendering;

/// <summary>A window of SDL's, hidden at first, with an OpenGL context that is current on the thread that made it.</summary>
internal sealed unsafe class SdlSurface : IDisposable
{
    private readonly SDL_GLContextState* _context;

    public SdlSurface(string title, bool offscreen)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Left to itself SDL also tries Wayland, which complains on standard error when there is none.
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        // Override priority beats an SDL_VIDEO_DRIVER set in the environment, to which the plain
        // SDL_SetHint below yields.
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        else if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException($"There is no display to open a window on ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // The picture is drawn in a separate FrameBuffer, so the window's own buffer asks for no
        // depth bits. SDL reads these attributes when the window and context are created, so they
        // must be set before.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow(title, 16, 16, Flags);
        Require(Handle != null, "An OpenGL window could not be opened");
        _context = SDL_GL_CreateContext(Handle);
        Require(_context != null, "OpenGL 3.3 is not available");
    }

    public SDL_Window* Handle { get; }

    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Dispose()
    {
        // Require can call this from a half-built constructor, when the context or even the window
        // is still null.
        if (_context != null)
            SDL_GL_DestroyContext(_context);
        if (Handle != null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private void Require(bool condition, string failure)
    {
        if (condition)
            return;
        // Read before Dispose, whose own SDL calls could replace the message.
        var reason = SDL_GetError();
        Dispose();
        throw new DisplayException(string.IsNullOrEmpty(reason) ? $"{failure}." : $"{failure} ({reason}).");
    }
}

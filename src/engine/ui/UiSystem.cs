using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Orvenda.Engine.UI;

/// <summary>What a host sees of the user interface: it lays it out, paints it and feeds it the pointer and the keys.</summary>
public sealed partial class UiSystem
{
    private static readonly ConditionalWeakTable<FrameLoop, UiSystem> s_systems = [];

    private readonly List<RootCanvas> _canvases = [];

    // Kept apart and in drawing order, so that a frame's layout and paint need not walk every sign in the world.
    private readonly List<ScreenCanvas> _screenCanvases = [];
    private bool _rightToLeft;

    /// <summary>The system of the running frame loop.</summary>
    public static UiSystem Current => s_systems.GetOrAdd(FrameLoop.Current, static _ => new UiSystem());

    /// <summary>Mirrors rows, paddings, alignments and directional icons, and writes numbers in Arabic-Indic digits.</summary>
    public static bool RightToLeft
    {
        get => Current._rightToLeft;
        set => Current._rightToLeft = value;
    }

    public IReadOnlyList<RootCanvas> Canvases => _canvases;

    /// <summary>By sort order, and in the order they came among equals; a copy, as laying out may add or remove some.</summary>
    private ScreenCanvas[] ScreenCanvases => [.. _screenCanvases];

    /// <summary>Brings the screen's sizes and positions up to date. Call it after every frame's steps.</summary>
    public void Layout()
    {
        foreach (var canvas in ScreenCanvases)
            Log.Guard(canvas, static each => each.LayOut());
        DropFocusIfHidden();
    }

    /// <summary>Draws the screen canvases. The canvas's units are the screen's pixels, from the top left.</summary>
    public void Paint(SKCanvas canvas)
    {
        foreach (var each in ScreenCanvases)
        {
            var saved = canvas.Save();
            Log.Guard(each, root => root.Paint(canvas, ScreenCanvas.Scale));
            canvas.RestoreToCount(saved);
        }
    }

    internal void Add(RootCanvas canvas)
    {
        _canvases.Add(canvas);
        if (canvas is not ScreenCanvas screen)
            return;
        var at = _screenCanvases.FindLastIndex(other => other.SortOrder <= screen.SortOrder) + 1;
        _screenCanvases.Insert(at, screen);
    }

    internal void Remove(RootCanvas canvas)
    {
        _canvases.Remove(canvas);
        if (canvas is ScreenCanvas screen)
            _screenCanvases.Remove(screen);
    }
}

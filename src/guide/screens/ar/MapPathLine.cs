using Orvenda.Engine.Rendering;

namespace Orvenda.Guide;

/// <summary>
/// The path as the indoor maps show it: a gold stroke from the visitor to a dot at its end, as thick on the screen at
/// every zoom, and there only while the map shows the floor that the path runs on.
/// </summary>
public sealed class MapPathLine : Component, ILateUpdatable
{
    /// <summary>The stroke's width in metres for each metre of zoom (half the height that the map camera sees).</summary>
    public const float WidthPerZoom = 0.045f;

    /// <summary>The end dot's radius, in stroke widths.</summary>
    public const float EndRadius = 1.4f;

    /// <summary>The line that the path drawing fills with the path's corners; this only decides how it shows.</summary>
    public required LineRenderer Line { get; init; }

    /// <summary>The dot at the path's end: a disc of radius 1, scaled here.</summary>
    public required SceneObject End { get; init; }

    /// <summary>After the map widgets, so that the width follows the zoom asked for in this frame.</summary>
    public override int ExecutionOrder => 100;

    /// <summary>
    /// The path runs on the visitor's floor; a map turned to another floor, as the item menu's can be, would show it
    /// over rooms it does not cross.
    /// </summary>
    public static bool IsOnShownFloor =>
        FloorManager.Ref is not { } floors || PathFinder.Ref is not { } finder
        || FloorManager.Key(floors.CurrentFloor) == FloorManager.Key(finder.CurrentFloor);

    public void OnLateUpdate()
    {
        var points = Line.Positions;
        var shown = points.Count > 1 && IsOnShownFloor;
        Line.Enabled = shown;
        End.IsActive = shown;
        if (!shown)
            return;

        var zoom = LocationMapHandler.Ref?.Zoom ?? IndoorMapMotion.DefaultZoom;
        Line.Width = zoom * WidthPerZoom;
        var radius = Line.Width * EndRadius;
        End.Position = points[^1];
        End.LocalScale = new Vector3(radius, 1, radius);
    }
}

using System.Diagnostics;
using Orvenda.Collections.UI;
using Orvenda.Core;
using Orvenda.Desktop.Walkthrough;
using Orvenda.Engine.Rendering;
using Orvenda.Engine.UI;
using Orvenda.Guide;

namespace Orvenda.Benchmarks;

/// <summary>
/// Takes the running app from its home screen into venues as a visitor does: the venue sheet's Load, then Navigate
/// into the AR scene with the walk-through camera, the tour's onboarding, a scan at the entrance, a target, and a walk.
/// </summary>
internal sealed class Visits(FrameLoop loop, Display display, WalkThroughSource camera)
{
    /// <summary>Frames left out at the start of a walk, while the path and the mascot settle.</summary>
    private const int Settling = 30;

    /// <summary>How far the visitor goes in a frame: a walk at the visitor's pace, at thirty frames a second.</summary>
    private const float Stride = Visitor.Speed / 30;

    /// <summary>Metres around the visitor within which a target is sought: the museum, and none of its far copies.</summary>
    private const float Building = 200;

    /// <summary>Opens the venue's sheet and downloads it through Load, and returns every frame's time meanwhile.</summary>
    public List<double> Download(int venueId)
    {
        var sheet = OpenSheet(venueId);
        Frames.Until(loop, display, () => sheet.LoadButton.Owner.IsActiveInScene);
        Tap(sheet.LoadButton);

        var times = new List<double>();
        var loading = LoadingPreviewHandler.Required;
        var watch = Stopwatch.StartNew();
        Frames.Paced(loop, display, () => loading.IsVisible, TimeSpan.FromSeconds(10), times.Add);
        Frames.Paced(loop, display, () => !loading.IsVisible, null, times.Add);
        if (!DATA.Required.SelectedLocation!.CheckLocation(true))
            throw new InvalidOperationException($"The download of venue {venueId} did not complete.");
        return times;
    }

    /// <summary>From home into the venue's AR scene, through the sheet's Navigate and the onboarding's Scan.</summary>
    public void Enter(int venueId)
    {
        var sheet = OpenSheet(venueId);
        Frames.Until(loop, display, () => sheet.NavigateButton.Owner.IsActiveInScene);
        Tap(sheet.NavigateButton);
        Frames.Until(loop, display, () => SCENE.IsActiveScene(SceneType.AR) && OnBoardingScreen.Ref is { IsVisible: true });
        Tap(OnBoardingScreen.Required.ScanButton);
        Frames.Until(loop, display, () => ARRecenter.I is { IsReady: true } && ARImageManager.I is { Markers.Count: > 0 });
        Frames.Paced(loop, display, () => false, TimeSpan.FromSeconds(0.5));
        camera.Visitor!.StartAtEntrance();
        Frames.Until(loop, display, () => ARSceneController.Ref is { IsCalibrated: true });
        Populate();

        // The entrance poster is a step of an achievement the first time it is scanned: its pop-up, and the achievement's
        // that may follow it, go as a visitor sends them away, before the walk.
        Frames.Paced(loop, display, () => false, TimeSpan.FromSeconds(0.5));
        if (SubAchievementsScreen.Ref is { IsVisible: true } step)
        {
            Tap(step.ContinueButton);
            Frames.Paced(loop, display, () => false, TimeSpan.FromSeconds(0.5));
        }
        if (AchievementsScreen.Ref is { IsVisible: true } achievement)
            Tap(achievement.ContinueButton);
    }

    /// <summary>
    /// Waits until every item of the venue and its sub-venues stands in the scene and each has had its first update,
    /// which is what hides the distant ones: the items go in ten a frame and are updated ten a frame, so a venue of
    /// thousands is still filling for hundreds of frames, and a walk timed meanwhile would time that filling.
    /// </summary>
    private void Populate()
    {
        var venue = DATA.Required.SelectedLocation!;
        var expected = new[] { venue }.Concat(venue.LoadedData.SubLocations)
            .Sum(each => each.WorldItems.Count(item => item.displayOnGeneralMap));
        var items = WorldItemManager.Required.WorldItems;
        Frames.Until(loop, display, () => items.Count >= expected);
        var pass = items.Count(item => item.Owner.IsActive) / WorldItemManager.MaxUpdatesPerFrame + 1;
        for (var frame = 0; frame < pass; frame++)
            Frames.Time(loop, display);
    }

    /// <summary>
    /// Turns the mini-map on, sets a target on the visitor's floor and walks the path that the app shows, timing each
    /// frame after the first few.
    /// </summary>
    public List<double> Walk(int frames)
    {
        var finder = PathFinder.Required;
        var times = new List<double>();
        for (var i = 0; i < frames + Settling; i++)
        {
            if (finder.WorldItemObject is null)
            {
                SetTarget(finder);
                OpenMiniMap();
            }
            StepAlongThePath(finder);
            var time = Frames.Time(loop, display);
            if (i >= Settling)
                times.Add(time);
        }
        return times;
    }

    /// <summary>Back to the home screen, as the AR scene's own back does.</summary>
    public void Leave()
    {
        SCENE.LoadScene(SceneType.Main);
        Frames.Until(loop, display, () => SCENE.IsActiveScene(SceneType.Main) && HomeScreen.Ref is { IsVisible: true });
    }

    /// <summary>A tap on the map button, when the mini-map is folded away.</summary>
    private void OpenMiniMap()
    {
        var map = ((ARSceneScreen)ARScreens.Hud!).ARMiniMap;
        if (!map.MiniMapMode)
            Tap(map.ToggleButton);
        if (!map.MiniMapMode)
            throw new InvalidOperationException("The mini-map did not open.");
    }

    private LocationPreviewHandler OpenSheet(int venueId)
    {
        var venue = DATA.Required.GetLocationById(venueId)
            ?? throw new InvalidOperationException($"The catalogue has no venue {venueId}.");
        DATA.Required.SelectedLocation = venue;
        LocationPreviewSelector.ShowPreview(venue);
        var sheet = LocationPreviewHandler.Required;
        Frames.Until(loop, display, () => sheet.IsVisible);
        return sheet;
    }

    /// <summary>The farthest exhibit within the building on the visitor's floor.</summary>
    private void SetTarget(PathFinder finder)
    {
        var floor = camera.Visitor!.Floor!.Name;
        var feet = ARRecenter.I!.Building!.TransformPoint(camera.Visitor.Feet);
        var target = WorldItemManager.Required.WorldItems
            .Where(item => item.Floor == floor && item.DisplayItemType == ItemObject.ContentType.Default)
            .Where(item => item != finder.WorldItemObject && Vector3.Distance(item.Owner.Position, feet) < Building)
            .MaxBy(item => Vector3.Distance(item.Owner.Position, feet))
            ?? throw new InvalidOperationException($"Floor {floor} has no item to walk to.");
        finder.SetTarget(target.Owner.Name);
        Frames.Until(loop, display, () => finder.Path.Corners.Count > 1);
    }

    /// <summary>A stride along the path that the app shows, looking where it goes.</summary>
    private void StepAlongThePath(PathFinder finder)
    {
        var building = ARRecenter.I!.Building!;
        var visitor = camera.Visitor!;
        var corners = finder.Path.Corners.Select(building.InverseTransformPoint).ToList();
        var feet = visitor.Feet;
        var next = corners.Skip(1)
            .FirstOrDefault(corner => Vector2.Distance(new(corner.X, corner.Z), new(feet.X, feet.Z)) > 0.3f);
        if (corners.Count < 2 || next == default)
            return;
        var way = (next - feet) with { Y = 0 };
        visitor.LookAt(visitor.Floor!, feet + Vector3.Normalize(way) * Math.Min(Stride, way.Length()), next);
    }

    private void Tap(ButtonElement button)
    {
        var ui = UiSystem.Current;
        ui.Layout();
        var target = button.Rect;
        var point = target.TransformPoint(new Vector3(target.Rect.Center, 0)).AsVector2();
        ui.PointerDown(point);
        ui.PointerUp(point);
        Frames.Time(loop, display);
    }
}

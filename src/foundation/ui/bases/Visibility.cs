namespace Orvenda.Collections.UI;

/// <summary>Showing and hiding, for both kinds of view. The state lives in the canvas group and the canvas alone.</summary>
internal static class Visibility
{
    public static void Prepare(SceneObject view)
    {
        if (view.Find<CanvasGroup>() is null)
            view.Add(new CanvasGroup());
    }

    public static void Initialise(SceneObject view, Action showOrHide)
    {
        if (view.Find<Canvas>() is not null)
            showOrHide();
    }

    public static void Set(SceneObject view, bool shown)
    {
        if (view.IsDestroyed)
        {
            Log.Warning($"{nameof(CanvasGroup)} is null. Object may have been destroyed.");
            return;
        }

        view.Find<Canvas>()?.Enabled = shown;
        var group = view.Get<CanvasGroup>();
        group.Alpha = shown ? 1 : 0;
        group.Interactable = group.BlocksInput = shown;
    }
}

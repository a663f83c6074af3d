namespace Orvenda.Guide;

/// <summary>The app-wide events, so that those who raise them need not know who listens.</summary>
public static class UEvent
{
    /// <summary>True when the home view is back, false when a sheet or another panel covers it.</summary>
    public static Signal<bool> OnPreviewToggle { get; } = new();

    /// <summary>The user chose the language with this code.</summary>
    public static Signal<string> OnLanguageChanged { get; } = new();

    /// <summary>A button asked for an action by name, such as "ShowHome".</summary>
    public static Signal<string> Action { get; } = new();

    /// <summary>A filter was chosen: its type, then its name.</summary>
    public static Signal<string, string> Filter { get; } = new();

    public static Signal<int> ArrowSelected { get; } = new();

    public static Signal<int> AvatarSelected { get; } = new();

    public static Signal<int> Achievement { get; } = new();

    public static Signal<SubAchievement> SubAchievementCompleted { get; } = new();

    public static Signal<Achievement> AchievementCompleted { get; } = new();

    public static Signal<Stage> OnStageCompleted { get; } = new();

    public static Signal<Stage> OnStageStarted { get; } = new();

    public static Signal<Route> OnRouteCompleted { get; } = new();

    public static void TogglePreview(bool state) => OnPreviewToggle.Invoke(state);

    public static void ChangeLanguage(string code) => OnLanguageChanged.Invoke(code);

    public static void InvokeAction(string name) => Action.Invoke(name);

    public static void InvokeFilter(string type, string name) => Filter.Invoke(type, name);

    public static void InvokeArrowSelected(int index) => ArrowSelected.Invoke(index);

    public static void InvokeAvatarSelected(int index) => AvatarSelected.Invoke(index);

    public static void InvokeAchievement(int id) => Achievement.Invoke(id);

    public static void InvokeSubAchievementCompleted(SubAchievement sub) => SubAchievementCompleted.Invoke(sub);

    public static void InvokeAchievementCompleted(Achievement achievement) => AchievementCompleted.Invoke(achievement);

    public static void InvokeStageComplete(Stage stage) => OnStageCompleted.Invoke(stage);

    public static void InvokeStageStarted(Stage stage) => OnStageStarted.Invoke(stage);

    public static void InvokeRouteCompleted(Route route) => OnRouteCompleted.Invoke(route);
}

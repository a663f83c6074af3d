namespace Orvenda.Guide;

/// <summary>A tab of the home screen: it fills itself each time it is chosen and empties itself when it is left.</summary>
public abstract class Category : RectComponent
{
    /// <summary>The chip name that chooses this tab.</summary>
    public string CategorieName { get; init; } = "";

    public override bool IsActive
    {
        get => Owner.IsActive;
        set
        {
            Owner.IsActive = value;
            if (value)
                Enable();
            else
                Disable();
        }
    }

    /// <summary>Reads the tab's name; writing a name shows the tab exactly when it is this tab's.</summary>
    public string IsCategory
    {
        get => CategorieName;
        set => IsActive = value == CategorieName;
    }

    public virtual void Enable() { }

    public virtual void Disable() { }

    /// <summary>Lays the home screen's list out again, after cards came or went.</summary>
    protected static void Relayout() => HomeScreen.Ref?.Scroll.ResetContent();

    /// <summary>The user chose a venue: it becomes the selected one and its sheet opens.</summary>
    protected static void HandleLocationClick(LocationItem venue) => HomeScreen.OpenPreview(venue);
}

namespace Orvenda.Collections.UI;

public enum InputFieldType
{
    /// <summary>A plain field with a clear button.</summary>
    Base,

    /// <summary>A field with a floating label.</summary>
    Name,

    /// <summary>A field with a floating label and a button that shows the password.</summary>
    Password,
}

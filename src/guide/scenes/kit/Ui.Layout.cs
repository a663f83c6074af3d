namespace Orvenda.Guide;

/// <summary>
/// The vocabulary that layouts are written in. Each call builds a fresh object; <c>out</c> parameters hand its parts to
/// the component that drives them. Layouts import it with <c>using static Orvenda.Guide.Ui;</c>.
/// </summary>
public static partial class Ui
{
    /// <summary>Children from the top down, so far apart.</summary>
    public static UiObject Column(float gap, params UiObject?[] children) => Stack(vertical: true, gap, children);

    public static UiObject Column(params UiObject?[] children) => Column(0, children);

    /// <summary>Children along the line of reading, so far apart, centred across.</summary>
    public static UiObject Row(float gap, params UiObject?[] children) => Stack(vertical: false, gap, children);

    public static UiObject Row(params UiObject?[] children) => Row(0, children);

    /// <summary>Children over one another, each covering the whole unless it is aligned or sized.</summary>
    public static UiObject Layers(params UiObject?[] children) => new UiObject("Layers").With(new BoxLayout()).Holding(children);

    /// <summary>A column with room around it.</summary>
    public static UiObject Padded(Insets padding, params UiObject?[] children)
    {
        var column = Column(children);
        column.Get<LayoutComponent>().Padding = padding;
        return column;
    }

    /// <summary>Chips and tags that wrap onto new lines.</summary>
    public static UiObject Wrap(float gap, params UiObject?[] children) =>
        new UiObject("Wrap").With(new WrapLayout { Spacing = gap }).Holding(children);

    /// <summary>Empty room of a fixed length in a column or a row.</summary>
    public static UiObject Gap(float length) => new UiObject("Gap").Sized(length, length);

    /// <summary>Takes whatever room the others leave, pushing them apart.</summary>
    public static UiObject Spring() => new UiObject("Spring").FillWidth().FillHeight();

    /// <summary>
    /// A clipped view that slides <paramref name="content"/> by drag and wheel. The content is a column (or a row) that
    /// grows with what is put into it.
    /// </summary>
    public static UiObject Scroll(out ScrollView view, UiObject content, bool horizontal = false) =>
        new UiObject("Scroll").With(new Mask()).With(view = new ScrollView { Content = content, IsHorizontal = horizontal });

    private static UiObject Stack(bool vertical, float gap, UiObject?[] children) =>
        new UiObject(vertical ? "Column" : "Row")
            .With(new LayoutComponent { IsVertical = vertical, IsHorizontal = !vertical, Offset = gap })
            .Holding(children);
}

using System.Text.RegularExpressions;

namespace Orvenda.Engine.UI;

/// <summary>The rich text of labels. It knows one tag, the colour; any other angle brackets show as typed.</summary>
public static partial class Markup
{
    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) => string.Concat(Runs(text).Select(run => run.Text));

    /// <summary>Splits a text where its colour changes. Outside all tags a run has no colour of its own.</summary>
    internal static IEnumerable<(string Text, Color? Color)> Runs(string text)
    {
        Stack<Color?> colors = new([null]);
        var start = 0;
        foreach (Match tag in ColorTag().Matches(text))
        {
            var opens = Color.TryParse(tag.Groups["hex"].ValueSpan, out var color);
            if (!opens && colors.Count == 1)
                continue;

            yield return (text[start..tag.Index], colors.Peek());
            start = tag.Index + tag.Length;
            if (opens)
                colors.Push(color);
            else
                colors.Pop();
        }
        yield return (text[start..], colors.Peek());
    }

    [GeneratedRegex("<color=#(?<hex>[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?)>|</color>")]
    private static partial Regex ColorTag();
}

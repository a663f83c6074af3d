using System.Text.RegularExpressions;

namespace Orvenda.Backend;

/// <summary>Turns text into search terms. Each word is treated by its own script, so mixed texts work.</summary>
internal static partial class Terms
{
    // Letters that people type interchangeably: Russian ё, the Latin look-alikes of Chuvash letters,
    // the Arabic forms of alef, ta marbuta and alef maksura, and the two Hindi nasal signs.
    private const string Variants = "ёăĕçÿ" + "أإآةى" + "ँ";
    private const string Standard = "еӑӗҫӳ" + "اااهي" + "ं";

    /// <summary>Lower case, with one form for each letter and without the marks that writers often leave out.</summary>
    public static string Fold(string text)
    {
        var letters = OptionalMarks.Replace(text, "").ToLowerInvariant().ToCharArray();
        for (var at = 0; at < letters.Length; at++)
        {
            if (Variants.IndexOf(letters[at]) is >= 0 and var index)
                letters[at] = Standard[index];
        }
        return new string(letters);
    }

    public static IEnumerable<string> OfQuestion(string text, string language) => Split(text, language, Pairs).Distinct();

    /// <summary>As for a question, plus each Chinese character alone, to be found by a word of one character.</summary>
    public static IEnumerable<string> OfText(string text, string language) =>
        Split(text, language, run => run.Length == 1 ? [run] : Pairs(run).Concat(run.Select(char.ToString)));

    /// <summary>The language that a text's script suggests, or null if it has no letters.</summary>
    public static string? GuessLanguage(string text, string expected)
    {
        var folded = Fold(text);
        var scripts = folded.Where(char.IsLetter).Select(ScriptOf).ToList();

        // Names are often written in Latin letters within any language, so any other script decides.
        var language = scripts.FirstOrDefault(script => script != "en") ?? scripts.FirstOrDefault();
        return language == "ru" && (expected == "cv" || folded.AsSpan().ContainsAny("ӑӗҫӳ")) ? "cv" : language;
    }

    // A long text has millions of words, so they are looked at where they stand, and only new ones are copied out.
    private static List<string> Split(string text, string language, Func<string, IEnumerable<string>> splitChinese)
    {
        var folded = ChineseFillers.Replace(Fold(text), " ");
        var terms = new List<string>();
        foreach (var match in Word.EnumerateMatches(folded))
        {
            var word = folded.AsSpan(match.Index, match.Length);
            if (ScriptOf(word[0]) is var script && script == "zh")
                terms.AddRange(splitChinese(word.ToString()));
            else if (GrammarOf(script, language).Stem(word) is { } stem)
                terms.Add(stem);
        }
        return terms;
    }

    // Chinese has no spaces, and most of its words are two characters long.
    private static IEnumerable<string> Pairs(string run) =>
        run.Length == 1 ? [run] : Enumerable.Range(0, run.Length - 1).Select(start => run.Substring(start, 2));

    private static string ScriptOf(char letter) => letter switch
    {
        >= '\u0400' and <= '\u04FF' => "ru",
        >= '\u0600' and <= '\u06FF' => "ar",
        >= '\u0900' and <= '\u097F' => "hi",
        >= '\u4E00' and <= '\u9FFF' => "zh",
        _ => "en",
    };

    private static Grammar GrammarOf(string script, string language) => script switch
    {
        "ru" => language == "cv" ? Grammar.Chuvash : Grammar.Russian,
        "ar" => Grammar.Arabic,
        "hi" => Grammar.Hindi,
        _ => Grammar.English,
    };

    [GeneratedRegex(@"[\u4E00-\u9FFF]+|[\p{L}\p{M}\p{Nd}-[\u4E00-\u9FFF]]+")]
    private static partial Regex Word { get; }

    /// <summary>Stress accents, Arabic vowel signs and the stretching stroke, and the Hindi nukta.</summary>
    [GeneratedRegex(@"[\u0301\u064B-\u0652\u0640\u093C]")]
    private static partial Regex OptionalMarks { get; }

    [GeneratedRegex("请问|告诉|介绍|一下|关于|为什么|什么时候|什么|怎么走|怎么|如何|哪里|哪儿|哪些|这里|可以|找到|看到|多少|知道|[请我你想的了吗呢是在有和这那哪个些]")]
    private static partial Regex ChineseFillers { get; }
}

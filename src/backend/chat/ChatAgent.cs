using System.Text.RegularExpressions;

namespace Orvenda.Backend;

/// <summary>Answers a question by quoting the passage that fits it best. It never makes anything up.</summary>
internal static partial class ChatAgent
{
    private const int MostSentences = 3;
    private const int MostSuggestions = 3;

    /// <summary>How near to the best score a passage must come to be suggested as well.</summary>
    private const double RunnerUp = 0.7;

    /// <param name="expected">The language of the app's interface.</param>
    /// <param name="indexIn">The index of the texts to search, in a given language.</param>
    public static string Answer(string question, string expected, Func<string, SearchIndex> indexIn)
    {
        // A lone word in Latin letters, such as "Wi-Fi", is no sign that the visitor wants English.
        var guessed = Terms.GuessLanguage(question, expected) ?? expected;
        string[] languages = guessed == "en" && !question.Contains(' ') ? [expected, guessed] : [guessed, expected];
        foreach (var language in languages.Distinct())
        {
            var terms = Terms.OfQuestion(question, language).ToList();
            if (indexIn(language).Search(terms) is [_, ..] hits)
                return Compose(hits, terms, language);
        }
        return Phrasebook.Of(languages[0]).NothingFound;
    }

    private static string Compose(List<(Passage Passage, double Score)> hits, List<string> terms, string language)
    {
        var (best, score) = hits[0];
        var others = hits.Where(hit => hit.Score >= RunnerUp * score).Select(hit => hit.Passage.Title)
            .Except([best.Title, ""]).Take(MostSuggestions).ToList();
        string[] paragraphs =
        [
            $"{best.Title}\n{best.Details}".Trim(),
            best.Title.Length == 0 ? best.Text : Excerpt(best.Text, terms, language),
            others.Count > 0 ? Phrasebook.Of(language).SeeAlso + string.Join(" · ", others) : "",
        ];
        return string.Join("\n\n", paragraphs.Where(paragraph => paragraph.Length > 0));
    }

    /// <summary>The sentences with most of the question's terms, the earliest among equals, in their own order.</summary>
    private static string Excerpt(string text, List<string> terms, string language) => string.Concat(SentenceStart.Split(text)
        .Index()
        .OrderByDescending(sentence => Terms.OfText(sentence.Item, language).Intersect(terms).Count())
        .Take(MostSentences)
        .OrderBy(sentence => sentence.Index)
        .Select(sentence => sentence.Item)).Trim();

    [GeneratedRegex(@"(?<=[.!?؟।]\s|[。！？\n])(?=[^\s\p{Ll}])")]
    private static partial Regex SentenceStart { get; }
}

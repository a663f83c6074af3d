namespace Orvenda.Backend;

/// <summary>Ranks passages against a question by BM25, with titles counting for more than texts.</summary>
internal sealed class SearchIndex(IEnumerable<Passage> passages, string language)
{
    private const double Saturation = 1.2;
    private const double LengthPenalty = 0.6;
    private const double TitleWeight = 2;

    /// <summary>The share of a question's terms that an answer must have; one in its title counts twice.</summary>
    private const double LeastCoverage = 0.45;

    private readonly List<Entry> _entries = [.. passages.Select(passage => new Entry(passage, language))];

    /// <summary>The passages that are about the question, best first.</summary>
    public List<(Passage Passage, double Score)> Search(IReadOnlyList<string> terms)
    {
        if (terms.Count == 0 || _entries.Count == 0)
            return [];
        var usualLength = Math.Max(_entries.Average(entry => entry.Text.Count), 1);
        var rarity = terms.ToDictionary(term => term, Rarity);
        return
        [
            .. _entries
                .Where(entry => terms.Count(entry.Has) + terms.Count(entry.Labels.Contains) >= LeastCoverage * terms.Count)
                .Select(entry => (entry.Passage, Score: terms.Sum(term => rarity[term] * entry.Weigh(term, usualLength))))
                .OrderByDescending(hit => hit.Score),
        ];
    }

    private double Rarity(string term)
    {
        var holders = _entries.Count(entry => entry.Has(term));
        return Math.Log(1 + (_entries.Count - holders + 0.5) / (holders + 0.5));
    }

    private sealed class Entry(Passage passage, string language)
    {
        private readonly HashSet<string> _title =
            [.. Terms.OfText(passage.Title.Length > 0 ? passage.Title : passage.Keywords, language)];

        public Passage Passage => passage;

        public HashSet<string> Labels { get; } = [.. Terms.OfText($"{passage.Title} {passage.Keywords}", language)];

        public List<string> Text { get; } = [.. Terms.OfText($"{passage.Details} {passage.Text}", language)];

        public bool Has(string term) => Labels.Contains(term) || Text.Contains(term);

        public double Weigh(string term, double usualLength)
        {
            var count = Text.Count(word => word == term);
            var inText = count / (count + Saturation * (1 - LengthPenalty + LengthPenalty * Text.Count / usualLength));

            // Of two titles with the term, the shorter is more nearly about it.
            var inTitle = _title.Contains(term) ? TitleWeight * (1 + 1.0 / _title.Count) / 2 : 0;
            return inText + Math.Max(inTitle, Labels.Contains(term) ? TitleWeight / 3 : 0);
        }
    }
}

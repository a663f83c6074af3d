namespace Orvenda.Backend;

/// <summary>Ranks passages against a question by BM25, with titles counting for more than texts.</summary>
internal sealed class SearchIndex
{
    private const double Saturation = 1.2;
    private const double LengthPenalty = 0.6;
    private const double TitleWeight = 2;

    /// <summary>The share of a question's terms that an answer must have; one in its title counts twice.</summary>
    private const double LeastCoverage = 0.45;

    private readonly List<Entry> _entries;
    private readonly Dictionary<string, int> _holders = [];
    private readonly double _usualLength;

    public SearchIndex(IEnumerable<Passage> passages, string language)
    {
        // Each passage is counted by itself, so a venue of many long texts is indexed on all cores.
        _entries = [.. passages.AsParallel().AsOrdered().Select(passage => new Entry(passage, language))];
        foreach (var term in _entries.SelectMany(entry => entry.Vocabulary))
            _holders[term] = _holders.GetValueOrDefault(term) + 1;
        _usualLength = _entries.Count > 0 ? Math.Max(_entries.Average(entry => entry.Length), 1) : 1;
    }

    /// <summary>The passages that are about the question, best first.</summary>
    public List<(Passage Passage, double Score)> Search(IReadOnlyList<string> terms)
    {
        if (terms.Count == 0 || _entries.Count == 0)
            return [];
        var rarity = terms.ToDictionary(term => term, Rarity);
        return
        [
            .. _entries
                .Where(entry => terms.Count(entry.Has) + terms.Count(entry.Labels.Contains) >= LeastCoverage * terms.Count)
                .Select(entry => (entry.Passage, Score: terms.Sum(term => rarity[term] * entry.Weigh(term, _usualLength))))
                .OrderByDescending(hit => hit.Score),
        ];
    }

    private double Rarity(string term)
    {
        var holders = _holders.GetValueOrDefault(term);
        return Math.Log(1 + (_entries.Count - holders + 0.5) / (holders + 0.5));
    }

    /// <summary>A passage with its terms counted, once, for all the questions to come.</summary>
    private sealed class Entry
    {
        private readonly HashSet<string> _title;
        private readonly Dictionary<string, int> _counts = [];

        public Entry(Passage passage, string language)
        {
            Passage = passage;
            _title = [.. Terms.OfText(passage.Title.Length > 0 ? passage.Title : passage.Keywords, language)];
            Labels = [.. Terms.OfText($"{passage.Title} {passage.Keywords}", language)];
            foreach (var term in Terms.OfText($"{passage.Details} {passage.Text}", language))
            {
                System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_counts, term, out _)++;
                Length++;
            }
            _counts.TrimExcess();
        }

        public Passage Passage { get; }

        public HashSet<string> Labels { get; }

        /// <summary>How many terms the text has, repeats included.</summary>
        public int Length { get; }

        /// <summary>Each term of the labels and the text once.</summary>
        public IEnumerable<string> Vocabulary => Labels.Union(_counts.Keys);

        public bool Has(string term) => Labels.Contains(term) || _counts.ContainsKey(term);

        public double Weigh(string term, double usualLength)
        {
            var count = _counts.GetValueOrDefault(term);
            var inText = count / (count + Saturation * (1 - LengthPenalty + LengthPenalty * Length / usualLength));

            // Of two titles with the term, the shorter is more nearly about it.
            var inTitle = _title.Contains(term) ? TitleWeight * (1 + 1.0 / _title.Count) / 2 : 0;
            return inText + Math.Max(inTitle, Labels.Contains(term) ? TitleWeight / 3 : 0);
        }
    }
}

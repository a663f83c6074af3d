namespace Orvenda.Backend;

/// <summary>Just enough of a language to search it: the words that carry no subject, and the affixes of the rest.</summary>
/// <param name="shortestStem">No affix is taken off if it would leave fewer letters.</param>
/// <param name="layers">How many endings may be stacked on one word.</param>
internal sealed class Grammar(string fillers, string endings, int shortestStem, int layers, string prefixes = "")
{
    /// <summary>Enough for every word of a large venue's texts, in memory of a few megabytes.</summary>
    private const int MostRemembered = 200_000;

    private readonly HashSet<string> _fillers = [.. Words(fillers)];
    private readonly string[] _endings = Words(endings);
    private readonly string[] _prefixes = Words(prefixes);

    /// <summary>The stems found so far: a text uses the same words again and again, and indexing it stems every one.</summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string?> _stems = new(StringComparer.Ordinal);

    public static Grammar English { get; } = new(
        "a about an and any anything are as at be by can could did do does find for from get has have here how i in is it its " +
        "know like located me more my near nearest of on or please s see show some something tell that the there this to want " +
        "was we were what when where which who why will with would you your",
        endings: "ings ing ies ied es ed e s y", shortestStem: 3, layers: 2);

    public static Grammar Russian { get; } = new(
        "а бы был была были было в вас во вы где да для до есть же за здесь и из или как какая какие какой к когда кто ли мне " +
        "можно на найти находится находятся не о об от по пожалуйста покажи посмотреть почему про пройти расскажи расскажите " +
        "с сколько такое такой там тут у хочу что это я ближайший",
        endings: "иями ями ами ией иям ием иях ого его ому ему ыми ими ует ают яют ать ять ить еть ает яет ия ие ий ии ию " +
        "ью ья ье ая яя ое ее ые ый ой ей ем ом ам ям ах ях ов ев ую юю ых их ым им а е и й о у ы ь ю я",
        shortestStem: 3, layers: 1);

    public static Grammar Chuvash { get; } = new(
        "ӑҫта ӑҫтан вӑл вырнаҫнӑ е епле и кала калӑр каласа кам камӑн ку кунта мана мӗн мӗнле мӗншӗн миҫе пар парӑр пирки пур " +
        "та тата тархасшӑн те тупма хӑҫан хӑш ҫинчен эпӗ пулать",
        endings: "сем сен сене сенче сенчен семпе ӗнче ӗнчен инче ӗпе ӗн ӑн ӗнне ран рен тан тен па пе ра ре та те на не " +
        "шӑн шӗн а е ӑ ӗ и у ӳ",
        shortestStem: 3, layers: 3);

    public static Grammar Arabic { get; } = new(
        "أين أخبرني أجد أريد أن أو إلى أي التي الذي أقرب تقع توجد حدثني ذلك على عن فضلك في كم كيف لماذا لي ما ماذا متى مع من " +
        "هذا هذه هل هنا هناك هو هي و يقع يمكن يمكنني يوجد",
        endings: "ها هم ات ان ون ين يه ه ي ا", shortestStem: 3, layers: 2, prefixes: "وال بال كال فال لل ال و");

    public static Grammar Hindi { get; } = new(
        "आप इस और एक कब कहाँ का कि कितना कितनी कितने किस की कृपया के कैसे को कौन क्या क्यों था थी थे पर बताइए बताओ बताएं " +
        "बारे मिलेगा मुझे में मैं यह यहाँ या वह सकता सकते से हूँ है हैं",
        endings: "ियों ियां ाओं ाएं ओं एं ों ें ा ि ी ु ू े ो", shortestStem: 2, layers: 1);

    /// <summary>The word without its affixes; null if it says nothing about the subject.</summary>
    public string? Stem(ReadOnlySpan<char> word)
    {
        if (_stems.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(word, out var known))
            return known;
        var whole = word.ToString();
        var stem = Strip(whole);
        if (_stems.Count < MostRemembered)
            _stems.TryAdd(whole, stem);
        return stem;
    }

    private string? Strip(string word)
    {
        if (_fillers.Contains(word))
            return null;
        if (_prefixes.FirstOrDefault(prefix => Fits(prefix) && word.StartsWith(prefix, StringComparison.Ordinal)) is { } found)
            word = word[found.Length..];
        for (var layer = 0; layer < layers; layer++)
        {
            if (_endings.FirstOrDefault(end => Fits(end) && word.EndsWith(end, StringComparison.Ordinal)) is { } ending)
                word = word[..^ending.Length];
        }
        return word;

        bool Fits(string affix) => word.Length - affix.Length >= shortestStem;
    }

    private static string[] Words(string list) =>
        [.. Terms.Fold(list).Split(' ', StringSplitOptions.RemoveEmptyEntries).OrderByDescending(word => word.Length)];
}

/*
 * Compares three ways of finding markers in the same frames, first with a small slice of the
 * library and then with all of it. For each size Print builds one Recipe per way through
 * Recipe.Indexed, gives every frame to each of them in turn, and collects a Result per search in
 * that recipe's own list. Row and Kinds run after the last frame and reduce the lists to printed
 * lines. Mistakes go to the error stream, apart from the table.
 */
using System.Diagnostics;
using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>Runs the tracker and the two tutorial recipes over the same frames, and prints how each did.</summary>
internal static class MarkerTable
{
    public static void Print(string title, MarkerCases cases)
    {
        var shown = cases.Cases.Count(each => each.Truth is not null);
        Change[] changes = [.. cases.Cases.Select(each => each.Change).Distinct()];
        Console.WriteLine($"{title}: {shown} frames with a marker and {cases.Cases.Count - shown} without, at 720x1280");
        Console.WriteLine("The share found of the frames of each kind, the markers wrongly named in frames with one and named"
            + " in frames without, the error of those found, and the milliseconds a search takes on average");
        Console.WriteLine($"{"",-10}{"library",8}{string.Concat(changes.Select(change => $"{change.Name,9}"))}{"wrong",7}{"false",7}"
            + $"{"rotation, median",18}{"p95",8}{"position",10}{"ms",6}{"with",7}{"without",9}{"index ms",10}");

        foreach (var size in (int[])[MarkerCases.SmallLibrary, cases.Markers.Length])
        {
            // The recipes below hold these two in their delegates, so both must live until the
            // last search of this size; they are disposed before the next size begins.
            using var sift = new TutorialRecogniser(cases.Markers[..size], orb: false);
            using var orb = new TutorialRecogniser(cases.Markers[..size], orb: true);
            Recipe[] recipes =
            [
                Recipe.Indexed("Orvenda", cases, () =>
                {
                    // Prepare runs inside the delegate, so Indexed times it. The two baselines
                    // learn in their constructors above and pass on their own IndexingMs instead.
                    var recogniser = MarkerBenchmark.Prepare(cases.Markers[..size]);
                    return frame => Answer.Of(recogniser.Search(frame, MarkerCases.Camera));
                }),
                Recipe.Indexed("SIFT", cases, () => frame => sift.Search(frame, MarkerCases.Camera), sift.IndexingMs),
                Recipe.Indexed("ORB", cases, () => frame => orb.Search(frame, MarkerCases.Camera), orb.IndexingMs),
            ];

            // The recipes take turns on each frame, so that a machine busy with other work slows them all alike.
            foreach (var each in cases.Cases)
            {
                foreach (var recipe in recipes)
                {
                    var started = Stopwatch.GetTimestamp();
                    var answer = recipe.Search(each.Frame);
                    recipe.Results.Add(new Result(each, answer, Stopwatch.GetElapsedTime(started).TotalMilliseconds));
                }
            }

            foreach (var recipe in recipes)
                Row(recipe, size, changes, namesMisses: recipe == recipes[0]);
            Kinds(recipes, size, cases.Markers);
        }
    }

    /// <summary>Where the pictures are of several sorts, the share found of the frames that show each sort.</summary>
    private static void Kinds(Recipe[] recipes, int size, Marker[] markers)
    {
        // Markers without a sort are left out, so their frames count nowhere here. Two sorted
        // markers of the same name would make ToDictionary throw.
        var kinds = markers.Where(marker => marker.Kind != "").ToDictionary(marker => marker.Name, marker => marker.Kind);
        string[] sorts = [.. kinds.Values.Distinct()];
        if (sorts.Length < 2)
            return;

        Console.WriteLine($"{"  of each sort",-18}{string.Concat(sorts.Select(sort => $"{sort,9}"))}");
        foreach (var recipe in recipes)
        {
            var shares = sorts.Select(sort =>
            {
                var shown = recipe.Results.FindAll(each => each.Case.Truth is { } truth && kinds.GetValueOrDefault(truth.Name) == sort);
                // With 3 of 4 frames named rightly this gives 75.0%. A sort that no frame shows
                // leaves its column blank.
                return shown.Count == 0 ? "" : $"{100.0 * shown.Count(each => each.Answer?.Name == each.Case.Truth!.Name) / shown.Count:F1}%";
            });
            Console.WriteLine($"{recipe.Name,-10}{size,8}{string.Concat(shares.Select(share => $"{share,9}"))}");
        }
    }

    /// <summary>
    /// With namesMisses false, frames that got no answer are passed over and just the wrong names
    /// are listed. A frame with neither marker nor answer compares null with null, so it counts as
    /// right.
    /// </summary>
    private static void Row(Recipe recipe, int size, Change[] changes, bool namesMisses)
    {
        var results = recipe.Results;

        // Each mistake is named, so that the pictures behind it can be looked at.
        var mistakes = results.Where(each => each.Answer?.Name != each.Case.Truth?.Name && (namesMisses || each.Answer is not null));
        foreach (var (shown, answer, _) in mistakes)
        {
            Console.Error.WriteLine(answer is null
                ? $"{recipe.Name} with {size}: {shown.Truth!.Name} was missed in a frame of {shown.Scene}"
                : $"{recipe.Name} with {size}: {answer.Name} was reported in a frame of {shown.Scene}");
        }

        var with = results.FindAll(each => each.Case.Truth is not null);
        var without = results.FindAll(each => each.Case.Truth is null);
        // The pose errors are taken over these alone. The wrong column is the answered frames with
        // a marker less these: 8 answered, 7 of them rightly, gives 1.
        var found = with.FindAll(each => each.Answer?.Name == each.Case.Truth!.Name);
        var degrees = found.ConvertAll(each => (double)Rotations.Angle(each.Case.Truth!.Rotation, each.Answer!.Rotation));
        var millimetres = found.ConvertAll(each => 1000.0 * Vector3.Distance(each.Case.Truth!.Middle, each.Answer!.Middle));
        var recall = changes.Select(change =>
            100.0 * found.Count(each => each.Case.Change == change) / with.Count(each => each.Case.Change == change));

        // Average throws on an empty list, so the cases must hold at least one frame with a marker
        // and one without.
        Console.WriteLine($"{recipe.Name,-10}{size,8}{string.Concat(recall.Select(share => $"{share,8:F1}%"))}"
            + $"{with.Count(each => each.Answer is not null) - found.Count,7}{without.Count(each => each.Answer is not null),7}"
            + $"{Quantile(degrees, 0.5),17:F3}°{Quantile(degrees, 0.95),7:F2}°{Quantile(millimetres, 0.5),7:F1} mm"
            + $"{results.Average(each => each.Ms),6:F0}{with.Average(each => each.Ms),7:F0}{without.Average(each => each.Ms),9:F0}"
            + $"{recipe.IndexingMs,10:F0}");
    }

    /// <summary>
    /// Takes the value at the truncated index, without interpolating: of 10 values the median is
    /// the sixth smallest and p95 the tenth. The share must stay below 1, or the index would pass
    /// the end.
    /// </summary>
    private static double Quantile(List<double> values, double share) =>
        values.Count == 0 ? double.NaN : values.Order().ElementAt((int)(share * values.Count));

    private sealed record Result(MarkerCase Case, Answer? Answer, double Ms);

    /// <summary>A way of searching, how long it took to learn the library, and what it answered.</summary>
    private sealed record Recipe(string Name, Func<GreyImage, Answer?> Search, double IndexingMs)
    {
        public List<Result> Results { get; } = [];

        /// <summary>Learns the library and searches the first frame once, which both count as indexing.</summary>
        public static Recipe Indexed(string name, MarkerCases cases, Func<Func<GreyImage, Answer?>> learn, double learnt = 0)
        {
            // Whatever a search sets up on first use is counted here and not in the averages, as
            // this answer is not stored in Results. There must be at least one frame.
            var started = Stopwatch.GetTimestamp();
            var search = learn();
            search(cases.Cases[0].Frame);
            return new Recipe(name, search, learnt + Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }
}

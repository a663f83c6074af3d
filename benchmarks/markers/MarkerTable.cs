using System.Diagnostics;
using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>Runs the tracker and the tutorial recipe over the same frames, and prints how each did.</summary>
internal static class MarkerTable
{
    public static void Print(string title, MarkerCases cases)
    {
        var shown = cases.Cases.Count(each => each.Truth is not null);
        Console.WriteLine($"{title}: {shown} frames with a marker and {cases.Cases.Count - shown} without, at 720x1280");
        Console.WriteLine($"{"",-10}{"library",8}{"found",8}{"wrong",7}{"false",7}{"rotation, median",18}{"p95",8}"
            + $"{"position",10}{"ms with",9}{"without",9}{"index ms",10}");

        foreach (var size in (int[])[MarkerCases.SmallLibrary, cases.Markers.Length])
        {
            var started = Stopwatch.GetTimestamp();
            var recogniser = MarkerBenchmark.Prepare(cases.Markers[..size]);
            var ours = (GreyImage frame) => Answer.Of(recogniser.Search(frame, MarkerCases.Camera));
            Row("Orvenda", size, started, cases, ours, namesMisses: true);

            started = Stopwatch.GetTimestamp();
            using var tutorial = new TutorialRecogniser(cases.Markers[..size]);
            Row("Tutorial", size, started, cases, frame => tutorial.Search(frame, MarkerCases.Camera));
        }
    }

    private static void Row(
        string recipe, int size, long indexingStarted, MarkerCases cases, Func<GreyImage, Answer?> search,
        bool namesMisses = false)
    {
        search(cases.Cases[0].Frame);
        var indexing = Stopwatch.GetElapsedTime(indexingStarted).TotalMilliseconds;
        var results = cases.Cases.ConvertAll(each =>
        {
            var started = Stopwatch.GetTimestamp();
            return (each.Truth, Answer: search(each.Frame), Ms: Stopwatch.GetElapsedTime(started).TotalMilliseconds, each.Scene);
        });

        // Each mistake is named, so that the pictures behind it can be looked at.
        var mistakes = results.Where(each => each.Answer?.Name != each.Truth?.Name && (namesMisses || each.Answer is not null));
        foreach (var (truth, answer, _, scene) in mistakes)
        {
            Console.Error.WriteLine(answer is null
                ? $"{recipe} with {size}: {truth!.Name} was missed in a frame of {scene}"
                : $"{recipe} with {size}: {answer.Name} was reported in a frame of {scene}");
        }

        var with = results.FindAll(each => each.Truth is not null);
        var without = results.FindAll(each => each.Truth is null);
        var found = with.FindAll(each => each.Answer?.Name == each.Truth!.Name);
        var degrees = found.ConvertAll(each => (double)Rotations.Angle(each.Truth!.Rotation, each.Answer!.Rotation));
        var millimetres = found.ConvertAll(each => 1000.0 * Vector3.Distance(each.Truth!.Middle, each.Answer!.Middle));

        Console.WriteLine($"{recipe,-10}{size,8}{100.0 * found.Count / with.Count,7:F1}%"
            + $"{with.Count(each => each.Answer is not null) - found.Count,7}{without.Count(each => each.Answer is not null),7}"
            + $"{Quantile(degrees, 0.5),17:F3}°{Quantile(degrees, 0.95),7:F2}°{Quantile(millimetres, 0.5),7:F1} mm"
            + $"{with.Average(each => each.Ms),9:F0}{without.Average(each => each.Ms),9:F0}{indexing,10:F0}");
    }

    private static double Quantile(List<double> values, double share) =>
        values.Count == 0 ? double.NaN : values.Order().ElementAt((int)(share * values.Count));
}

using Orvenda.Benchmarks;

// Each benchmark takes the arguments after its name and returns the exit code.
var benchmarks = new Dictionary<string, Func<string[], int>>
{
    ["markers"] = MarkerBenchmark.Run,
    ["paths"] = PathBenchmark.Run,
    ["walk"] = WalkBenchmark.Run,
    ["sync"] = SyncBenchmark.Run,
    ["frames"] = FrameBenchmark.Run,
    ["chaos"] = ChaosBenchmark.Run,
};

if (args.Length == 0)
    return benchmarks.Values.Select(run => run([])).DefaultIfEmpty().Max();

if (benchmarks.TryGetValue(args[0], out var chosen))
    return chosen(args[1..]);

Console.Error.WriteLine($"Usage: ./bench [{string.Join(" | ", benchmarks.Keys)}] [arguments]");
return 2;

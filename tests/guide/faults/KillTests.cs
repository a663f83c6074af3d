using System.Text.Json;
using Orvenda.Guide.Tests.Desktop;
using Orvenda.Sample;

namespace Orvenda.Guide.Tests.Resilience;

/// <summary>Kills the executable at moments chosen from a fixed seed while a first start makes and downloads everything.</summary>
public sealed class KillTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void After_any_kill_the_app_starts_again_on_whole_files()
    {
        using var desktop = new Child("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "600x1000x24"]);
        var display = $":{desktop.FirstLine()}";
        string[] arguments = ["--data", _folder.Path];
        var random = new Random(10);

        // The first kill falls while the sample town is being made, the others anywhere in the start.
        foreach (var latest in new[] { 1500, 6000, 6000, 6000 })
        {
            using var app = Child.Orvenda(arguments, display);
            Thread.Sleep(random.Next(300, latest));
            app.Kill();
        }

        using (var app = Child.Orvenda(arguments, display))
        {
            using var search = new Child("xdotool", ["search", "--sync", "--onlyvisible", "--name", "^Orvenda$"], display);
            Assert.Equal(0, search.ExitCode());

            // The window comes before the sample town, which is made behind the splash.
            Assert.True(SpinWait.SpinUntil(() => SampleTown.IsReady(_folder["sample"]), TimeSpan.FromSeconds(120)), "The town was never made.");
            Thread.Sleep(3000);
            Assert.Equal(0, app.Terminate());
            Assert.DoesNotContain(app.Errors, line => line.StartsWith("exception"));
        }
        desktop.Terminate();

        var files = Directory.EnumerateFiles(_folder.Path, "*", SearchOption.AllDirectories).ToList();
        Assert.DoesNotContain(files, file => file.EndsWith(".tmp"));
        Assert.Single(Directory.EnumerateDirectories(_folder.Path, "sample*"));
        foreach (var file in files.Where(file => file.EndsWith(".json") && file.Contains("/Core/")))
            JsonDocument.Parse(File.ReadAllBytes(file)).Dispose();
    }
}

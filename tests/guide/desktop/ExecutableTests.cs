namespace Orvenda.Guide.Tests.Desktop;

public sealed class ExecutableTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Help_lists_the_options()
    {
        using var program = Child.Orvenda(["--help"]);

        Assert.Equal(0, program.ExitCode());
        Assert.All(["--data", "--dev", "--backend", "--offline", "--camera", "serve"],
            option => Assert.Contains(program.Output, line => line.TrimStart().StartsWith(option)));
    }

    [Theory]
    [InlineData("--data DIR --fly", "'--fly'")]
    [InlineData("--data DIR --camera nowhere.mp4", "--camera must be")]
    [InlineData("serve --data DIR --port many", "--port must be")]
    [InlineData("--data /dev/null/data", "cannot be written")]
    [InlineData("--data DIR", "no display")]
    [InlineData("--data DIR --offline", "no display", "nowhere")]
    public void What_cannot_start_says_why_in_one_line(string arguments, string reason, string? display = null)
    {
        using var program = Child.Orvenda(arguments.Split(' ').Select(word => word == "DIR" ? _folder.Path : word), display);

        Assert.Equal(1, program.ExitCode());
        Assert.Contains(reason, Assert.Single(program.Errors));
    }

    [Fact]
    public void The_backend_serves_alone_until_it_is_told_to_stop()
    {
        Directory.CreateDirectory(_folder["content/venues/one"]);
        File.WriteAllText(_folder["content/venues/one/venue.json"], """{"id": 1, "name": "One", "version": "1.0.0"}""");
        using var server = Child.Orvenda(["serve", "--data", _folder["data"], "--content", _folder["content"]]);

        Assert.StartsWith("Serving on https://127.0.0.1:", server.FirstLine());
        Assert.Equal(0, server.Terminate());
    }

    [Fact]
    public void The_app_opens_a_window_turns_a_second_copy_away_and_ends_in_good_order()
    {
        using var desktop = new Child("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "600x1000x24"]);
        var display = $":{desktop.FirstLine()}";
        string[] arguments = ["--data", _folder.Path, "--offline"];
        using var app = Child.Orvenda(arguments, display);
        using var search = new Child("xdotool", ["search", "--sync", "--onlyvisible", "--name", "^Orvenda$"], display);
        Assert.Equal(0, search.ExitCode());

        using var second = Child.Orvenda(arguments, display);
        Assert.Equal(1, second.ExitCode());
        Assert.Contains("already running", Assert.Single(second.Errors));

        Assert.Equal(0, app.Terminate());
        Assert.DoesNotContain(app.Errors, line => line.StartsWith("exception"));
        desktop.Terminate();
    }

    [Fact]
    public void A_backend_that_cannot_start_behind_the_splash_ends_the_run_and_says_why()
    {
        using var desktop = new Child("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "600x1000x24"]);
        var display = $":{desktop.FirstLine()}";
        Directory.CreateDirectory(_folder["content"]);
        using var app = Child.Orvenda(["--data", _folder["data"], "--content", _folder["content"]], display);

        Assert.Equal(1, app.ExitCode());
        Assert.Contains("is not a content folder", app.Errors.Last());
        Assert.StartsWith("orvenda: ", app.Errors.Last());
        desktop.Terminate();
    }

    [Fact]
    public void The_app_draws_its_first_screen_and_answers_a_click()
    {
        using var desktop = new Child("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "600x1000x24"]);
        var display = $":{desktop.FirstLine()}";
        using var app = Child.Orvenda(["--data", _folder.Path, "--offline"], display);
        using var search = new Child("xdotool", ["search", "--sync", "--onlyvisible", "--name", "^Orvenda$"], display);
        var window = search.FirstLine();
        using var geometry = new Child("xdotool", ["getwindowgeometry", "--shell", window], display);
        Assert.Equal(0, geometry.ExitCode());
        var place = geometry.Output.Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => pair[^1]);
        Assert.Equal(("402", "874"), (place["WIDTH"], place["HEIGHT"]));
        var area = $"{display}+{place["X"]},{place["Y"]}";

        // The first start asks for the language, on paper-coloured ground. The click waits until nothing moves.
        var first = Picture(area, display);
        Until(() => Picture(area, display),
            picture => Share(picture, 0xF7, 0xF4, 0xEE) > 0.3 && Changed(first, first = picture) == 0,
            "the first screen at rest");

        // The second choice is English, whatever the screen's language is now.
        using (var click = new Child("xdotool", ["mousemove", "--window", window, "100", "209", "click", "1"], display))
            Assert.Equal(0, click.ExitCode());
        Until(() => Picture(area, display), picture => Changed(first, picture) > 1000, "an answer to the click");

        Assert.Equal(0, app.Terminate());
        desktop.Terminate();
    }

    /// <summary>What the screen shows in an area given as display+x,y, as rows of red, green and blue from the top.</summary>
    private byte[] Picture(string area, string display)
    {
        var file = _folder[$"screen-{Guid.NewGuid():N}.rgb"];
        using var grab = new Child("ffmpeg",
            [
                "-v", "error", "-f", "x11grab", "-video_size", "402x874", "-i", area,
                "-frames:v", "1", "-f", "rawvideo", "-pix_fmt", "rgb24", file,
            ],
            display);
        Assert.Equal(0, grab.ExitCode());
        return File.ReadAllBytes(file);
    }

    private static double Share(byte[] picture, byte red, byte green, byte blue) =>
        (double)picture.Chunk(3).Count(pixel => pixel[0] == red && pixel[1] == green && pixel[2] == blue) / (picture.Length / 3);

    private static int Changed(byte[] before, byte[] after) =>
        before.Chunk(3).Zip(after.Chunk(3)).Count(pair => !pair.First.AsSpan().SequenceEqual(pair.Second));

    private static void Until(Func<byte[]> take, Func<byte[], bool> condition, string what)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!condition(take()))
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(60), $"The screen never showed {what}.");
            Thread.Sleep(200);
        }
    }
}

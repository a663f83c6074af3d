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
}

/*
 * Declares the options, parses the arguments and hands the settings to one of two callbacks: the
 * root command's, or that of its subcommand "serve". Both actions collect the given options as
 * text by name, and SettingsReader merges them with the other sources and checks their values. An
 * option declared here therefore needs an entry of the same name in that class's table, except
 * "data", which is read apart.
 */
using System.CommandLine;
using System.CommandLine.Help;

namespace Orvenda.Desktop;

/// <summary>The options of the executable. Each stands for the setting of the same name.</summary>
internal static class CommandLine
{
    private const string Description = """
        Orvenda, an augmented-reality guide for museums, parks and forums.
        Settings also come from ORVENDA_* variables and from settings.json in the data folder; see docs/settings.md.
        """;

    /// <summary>Shows the help, or calls <paramref name="run"/> or <paramref name="serve"/> with the settings.</summary>
    /// <exception cref="StartException">An option or a setting is wrong.</exception>
    public static void Dispatch(string[] arguments, Action<Settings> run, Action<Settings> serve)
    {
        var serveCommand = new Command("serve", "Run the local backend alone.")
        {
            Text("--port", "N", "The port to listen on. The data folder remembers it."),
        };
        var runCommand = new Command("run", Description)
        {
            Text("--data", "DIR", "Keep everything in this folder instead of ~/.local/share/orvenda.", shared: true),
            Text("--content", "DIR", "Serve this content folder instead of the sample town.", shared: true),
            Text("--backend", "HOST", "Use this backend instead of starting the local one."),
            new Option<bool>("--offline") { Description = "Start with no backend." },
            Text("--camera", "walk|NUMBER|FILE", "Look through the walk-through (the default), a webcam or a video file."),
            new Option<bool>("--dev") { Description = "A development run, with the full log on standard error." },
            new HelpOption(),
            serveCommand,
        };

        // Both commands' options are looked up for either action, so that "serve" also sees the
        // shared ones, which are declared on the root.
        var options = runCommand.Options.Concat(serveCommand.Options);
        runCommand.SetAction(parsed => run(Read(parsed, options)));
        serveCommand.SetAction(parsed => serve(Read(parsed, options)));

        var result = runCommand.Parse(arguments);
        if (result.Errors is [var error, ..])
            throw new StartException($"{error.Message} See --help.");
        // With the library's own handler on, an exception from a callback would end there and not
        // reach the caller.
        result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static Option<string> Text(string name, string placeholder, string description, bool shared = false) =>
        new(name) { HelpName = placeholder, Description = description, Recursive = shared };

    private static Settings Read(ParseResult parsed, IEnumerable<Option> options)
    {
        // "--port 8080" becomes "port" with "8080", and a bare "--dev", which has no token,
        // becomes "dev" with "true". An implicit result is a default that nobody typed; passing it
        // on would override the variables and the file.
        var given =
            from option in options
            let result = parsed.GetResult(option)
            where result is { Implicit: false }
            select KeyValuePair.Create(option.Name.TrimStart('-'), result.Tokens is [.., var token] ? token.Value : "true");
        return SettingsReader.Read(given.ToDictionary(), Environment.GetEnvironmentVariable);
    }
}

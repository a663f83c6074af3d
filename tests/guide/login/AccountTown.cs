using Orvenda.Desktop;

namespace Orvenda.Guide.Tests;

/// <summary>
/// The local backend serving a town of one museum with an assistant and an achievement of two steps, and the settings
/// of devices that talk to it, each with a data folder of its own.
/// </summary>
public sealed class AccountTown : IDisposable
{
    public const int Museum = 1;
    public const int Achievement = 10;
    public const int FirstStep = 11;
    public const int LastStep = 12;

    private readonly TempFolder _folder = new();

    private AccountTown(BackendLink backend) => Backend = backend;

    public BackendLink Backend { get; private set; }

    public string Content => _folder["content"];

    /// <param name="questionsADay">How many questions the museum's assistant takes in a day.</param>
    /// <param name="greeting">How the museum's assistant greets.</param>
    public static AccountTown Open(int questionsADay = 3, string greeting = "Hello! Ask me about the clocks.")
    {
        var town = new AccountTown(null!);
        town.Write(questionsADay, greeting);
        town.Backend = Block(BackendLink.OpenAsync(new Settings { DataFolder = town._folder["server"], ContentFolder = town.Content }));
        return town;
    }

    /// <summary>Waits, off the frame loop, for work that happens before a loop runs or after it has closed.</summary>
    internal static T Block<T>(Task<T> work)
    {
#pragma warning disable RS0030 // No loop runs on this thread now, so nothing waits for it.
        return System.Threading.Tasks.Task.Run(() => work).GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <summary>The settings of a device with the data folder of this name.</summary>
    public Settings Device(string name) => new()
    {
        DataFolder = _folder[name],
        Backend = Backend.Network.BackendHost,
        ApiKey = Backend.Network.ApiKey,
        CertificateFile = _folder["server/backend/certificate.pem"],
        IsDevelopmentRun = true,
    };

    public void Dispose()
    {
        Block(Backend.DisposeAsync().AsTask().ContinueWith(_ => true, TaskScheduler.Default));
        _folder.Dispose();
    }

    private void Write(int questionsADay, string greeting)
    {
        Directory.CreateDirectory(_folder["content/venues/museum"]);
        Directory.CreateDirectory(_folder["content/pictures"]);
        File.WriteAllBytes(_folder["content/pictures/fox.png"], Pictures.Png(64));
        File.WriteAllBytes(_folder["content/pictures/owl.png"], Pictures.Png(64));
        File.WriteAllText(_folder["content/avatars.json"], """[{"id": 1, "image": "@pictures/fox.png"}, {"id": 2, "image": "@pictures/owl.png"}]""");
        File.WriteAllText(_folder["content/bot.json"], """
            {"botRequestCount": "5/2/2/7/7/3/0.4/0.6/local",
             "botCustomField": {"helloMessage": {"en": "Hello! Ask me about the town."}, "blocks": [{"question": {"en": "When is it open?"}, "answer": {"en": "Every day from ten to six."}}]}}
            """);
        File.WriteAllText(_folder["content/venues/museum/venue.json"], $$$"""
            {"id": {{{Museum}}}, "name": {"en": "Clock Museum", "ru": "Музей часов"}, "version": "1.0.0", "floors": ["1"],
             "botRequestCount": "{{{questionsADay}}}/2/2/7/7/3/0.4/0.6/local",
             "botCustomField": {"helloMessage": {"en": "{{{greeting}}}"},
                                "blocks": [{"question": {"en": "Where is the café?"}, "answer": {"en": "On the ground floor, by the shop."}},
                                           {"question": {"en": "Is there a lift?"}, "answer": {"en": "Yes, next to the stairs."}}]}}
            """);
        File.WriteAllText(_folder["content/venues/museum/items.json"], """
            [{"id": 100, "name": {"en": "Tower clock"}, "floor": "1", "descriptionShort": {"en": "A tower clock of 1790 that still strikes the hours."},
              "descriptionFull": {"en": "The tower clock was made in 1790 for the town hall. Its pendulum is four metres long."}}]
            """);
        File.WriteAllText(_folder["content/venues/museum/achievements.json"], $$$"""
            [{"id": {{{Achievement}}}, "title": {"en": "Clockwatcher"}, "achievements": [
               {"id": {{{FirstStep}}}, "title": {"en": "Find the tower clock"}, "cost": 20, "linkType": 0, "worldItem": 100},
               {"id": {{{LastStep}}}, "title": {"en": "Hear it strike"}, "cost": 30, "linkType": 0, "worldItem": 100}]}]
            """);
    }
}

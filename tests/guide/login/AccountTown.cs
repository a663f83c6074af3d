using Orvenda.Desktop;

namespace Orvenda.Guide.Tests;

/// <summary>
/// The local backend serving a town of one museum with an assistant and an achievement of two steps, and the settings
/// of devices that talk to it, each with a data folder of its own.
/// </summary>
public sealed class AccountTown : IAsyncDisposable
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
    public static async Task<AccountTown> OpenAsync(int questionsADay = 3, string weights = "0.4/0.6")
    {
        var town = new AccountTown(null!);
        town.Write(questionsADay, weights);
        town.Backend = await BackendLink.OpenAsync(new Settings { DataFolder = town._folder["server"], ContentFolder = town.Content });
        return town;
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

    public async ValueTask DisposeAsync()
    {
        await Backend.DisposeAsync();
        _folder.Dispose();
    }

    private void Write(int questionsADay, string weights)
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
             "botRequestCount": "{{{questionsADay}}}/2/2/7/7/3/{{{weights}}}/local",
             "botCustomField": {"helloMessage": {"en": "Hello! Ask me about the clocks."},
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

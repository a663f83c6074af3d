using Orvenda.Desktop;

namespace Orvenda.Guide.Tests.Desktop;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, string> _environment = [];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_option_holds_over_the_environment_and_that_over_the_file()
    {
        File.WriteAllText(_folder["walk.mp4"], "");
        _environment["ORVENDA_BACKEND"] = "variable.test";
        _environment["ORVENDA_API_KEY_HOSTS"] = "a.test, B.test:8443";

        var settings = Read("""
            {"backend": "file.test", "apiKeyHosts": ["file.test"], "ignoreList": [3, 4], "usePartPath": true,
             "camera": "walk.mp4",
             "production": false, "stagingBackend": "staging.test", "apiKey": null}
            """, ("backend", "option.test"));

        Assert.Equal(("option.test", true, null), (settings.Host, settings.UsePartPath, settings.ApiKey));
        Assert.Equal(["a.test", "b.test:8443"], settings.ApiKeyHosts);
        Assert.Equal([3, 4], settings.IgnoreList);
        Assert.Equal(new CameraChoice.VideoFile(_folder["walk.mp4"]), settings.Camera);
    }

    [Fact]
    public void The_keyring_is_only_used_with_the_default_folder()
    {
        _environment["XDG_DATA_HOME"] = _folder.Path;
        var usual = SettingsReader.Read(new Dictionary<string, string>(), _environment.GetValueOrDefault);

        Assert.Equal((_folder["orvenda"], true), (usual.DataFolder, usual.UseKeyring));
        Assert.False(Read("{}").UseKeyring);
    }

    [Theory]
    [InlineData("""{"apiKey": the-secret}""", "not a JSON object; see line 1")]
    [InlineData("""{"apiKey": "the-secret\n"}""", "\"apiKey\" in .* must be printable")]
    [InlineData("""{"apikee": "the-secret"}""", "unknown setting, \"apikee\"")]
    [InlineData("""{"backend": "https://user:the-secret@a.test/"}""", "must be a host")]
    [InlineData("""{"port": 65536}""", "from 1 to 65535")]
    [InlineData("""{"frameRate": 61}""", "one of 24, 30, 60")]
    [InlineData("""{"ignoreList": [1, "x"]}""", "Each item of \"ignoreList\"")]
    [InlineData("""{"tileUrl": "https://a.test/tile.png"}""", "an address with")]
    [InlineData("""{"production": false}""", "no \"stagingBackend\"")]
    public void A_wrong_setting_is_named_and_its_value_is_not(string file, string complaint)
    {
        var message = Assert.Throws<StartException>(() => Read(file)).Message;

        Assert.Matches(complaint, message);
        Assert.DoesNotContain("secret", message);
    }

    private Settings Read(string file, params (string Name, string Value)[] options)
    {
        File.WriteAllText(_folder["settings.json"], file);
        return SettingsReader.Read(options.Append(("data", _folder.Path)).ToDictionary(), _environment.GetValueOrDefault);
    }
}

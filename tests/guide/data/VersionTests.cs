namespace Orvenda.Guide.Tests.Data;

public sealed class VersionTests
{
    [Theory]
    [InlineData("1.12", "2.0", "2.0", false, true)]
    [InlineData("2.0", "1.12", "1.5", true, false)]
    [InlineData("1.4", "1.5", "1.3", false, false)]
    [InlineData("1.9", "1.10", "1.10", false, true)]
    [InlineData("1.0", null, null, true, false)]
    [InlineData("1.0", "x.1", "", true, false)]
    public void The_gate_compares_the_major_number_first_and_then_the_minor(
        string app, string? latest, string? minimal, bool valid, bool belowMinimum)
    {
        using var guide = new GuideRun();
        CORE.Required.Settings.AppVersion = app;
        guide.Data.Configuration = new() { ["urlUpdateAndroid"] = "https://example.org/app" };
        if (latest is not null)
            guide.Data.Configuration["latestVersionAndroid"] = latest;
        if (minimal is not null)
            guide.Data.Configuration["minVersionAndroid"] = minimal;

        guide.Data.CheckVersion();

        Assert.Equal((valid, !valid, belowMinimum),
            (guide.Data.ValidVersion, guide.Data.LastVersionMismatch, guide.Data.MinVersionMismatch));
    }

    [Theory]
    [InlineData("1.2.3", "1.2.3", false, false, false)]
    [InlineData("1.2.3", "1.2.4", false, false, true)]
    [InlineData("1.2.3", "1.3.0", false, true, true)]
    [InlineData("1.2.3", "2.0.0", true, true, true)]
    [InlineData("2.0.0", "1.5.0", false, true, true)]
    [InlineData("1.2", "0.0.1", false, false, true)]
    [InlineData("1.2.3.4", "1.2.3", false, false, false)]
    [InlineData("1.x.3", "0.0.1", false, false, true)]
    public void A_venue_is_updated_when_a_part_of_its_listed_version_is_higher(
        string cached, string listed, bool major, bool minor, bool patch) =>
        Assert.Equal(new UpdateFlags(major, minor, patch), Loader.CheckVersion(1, cached, listed, "ru"));
}

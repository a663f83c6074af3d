/*
 * Checks that BeaconBridge.ParseLine splits a scanner line at its commas into three parts, reads a
 * signal that is no number as 0, and returns null for two or four parts.
 */
namespace Orvenda.Guide.Tests.AR;

public sealed class BeaconTests
{
    public static TheoryData<string, (string, string, int)?> Lines => new()
    {
        { "F7826DA6-4FA2, Hall, -71", ("F7826DA6-4FA2", "Hall", -71) },
        { "F7826DA6-4FA2, Hall, strong", ("F7826DA6-4FA2", "Hall", 0) },
        { "F7826DA6-4FA2, Hall", null },
        { "a, b, c, d", null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_scanner_line_has_an_id_a_name_and_a_signal(string line, (string, string, int)? parts) =>
        Assert.Equal(parts, BeaconBridge.ParseLine(line));
}

/*
 * Checks that ReferenceBehaviour keeps one registered instance, and that DebugLog colours its
 * lines and stays silent when it should. Both tests read back what the loop has collected in
 * Lines. Logging depends on the static Log.IsDevelopmentRun, so the constructor turns it on and
 * Dispose restores the earlier value.
 */
namespace Orvenda.Collections.Tests;

public sealed class RegistryTests : IDisposable
{
    private readonly TestLoop _loop = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the value from before it
    /// is set to true.
    /// </summary>
    private readonly bool _wasDevelopmentRun = Log.IsDevelopmentRun;

    public RegistryTests() => Log.IsDevelopmentRun = true;

    public void Dispose()
    {
        Log.IsDevelopmentRun = _wasDevelopmentRun;
        _loop.Dispose();
    }

    [Fact]
    public void The_first_enabled_instance_is_registered_until_it_is_destroyed_and_a_duplicate_switches_itself_off()
    {
        var first = _loop.Add(new SceneObject("first")).Add(new Keeper());
        var second = _loop.Add(new SceneObject("second")).Add(new Keeper());
        _loop.Step();
        Assert.Same(first, Keeper.Ref);
        Assert.False(second.Owner.IsActive);
        Assert.Equal("Detected duplicate of Keeper on second", Lines().Single());

        // Neither switching the holder off and on nor destroying the duplicate may release the
        // registration.
        first.Enabled = false;
        first.Enabled = true;
        second.Owner.Destroy();
        _loop.Step();
        Assert.Same(first, Keeper.Ref);

        first.Owner.Destroy();
        _loop.Step();
        Assert.Null(Keeper.Ref);
        var third = _loop.Add(new SceneObject("third")).Add(new Keeper());
        _loop.Step();
        Assert.Same(third, Keeper.Ref);
        // Still the one line about "second": the third instance found the place free and was not
        // taken for a duplicate.
        Assert.Single(Lines());
    }

    [Fact]
    public void A_line_is_coloured_by_its_level_and_blank_ones_and_installed_apps_write_nothing()
    {
        List<string> heard = [];
        DebugLog.OnLogCalled.AddListener(heard.Add);
        try
        {
            DebugLog.Warning("abc");
            DebugLog.Info("   ");
            // True picks the first message and false the second. Both picks are empty or null
            // here, so neither call writes, although the other message has text.
            DebugLog.Assert(true, "", "no");
            DebugLog.Assert(false, "yes", null);
            DebugLog.Exception(null);
            DebugLog.Error("bad");
            Log.IsDevelopmentRun = false;
            DebugLog.Error("unseen");
        }
        finally
        {
            // The event is static and would go on filling this list in later tests. Two delegates
            // made from heard.Add are equal, so this removes the one added above.
            DebugLog.OnLogCalled.RemoveListener(heard.Add);
        }

        Assert.Equal(["<color=#FFEB04FF> abc</color>", "<color=#FF0000FF> bad</color>"], heard);
        Assert.Equal([(LogLevel.Warning, heard[0]), (LogLevel.Error, heard[1])], _loop.Lines);
    }

    /// <summary>
    /// Strips the error colour, so that a test can compare the bare message.
    /// </summary>
    private List<string> Lines() =>
        [.. _loop.Lines.Select(line => line.Text.Replace("<color=#FF0000FF> ", "").Replace("</color>", ""))];

    private sealed class Keeper : ReferenceBehaviour<Keeper>;
}

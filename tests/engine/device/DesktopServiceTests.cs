/*
 * Checks notifications, the keyring, links and analytics on a TestDevice. The test class is itself
 * the device's notifier, and both shown titles and opened addresses end up in the _shown queue.
 * Desktop tools are replaced by shell scripts that Tool puts into the device's folder, where they
 * leave files for the tests to read. Restarting the device ends one run and begins another on the
 * same folder, which shows what was really stored.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Orvenda.Engine.Device;

namespace Orvenda.Engine.Tests;

/// <summary>
/// Tool needs /bin/sh and the install program, which Windows does not have.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DesktopServiceTests : IDisposable, INotifier
{
    private static readonly NotificationChannel Channel = new("id", "name", "description", 3);

    private readonly TestDevice _device;
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> _shown = [];

    public DesktopServiceTests() =>
        _device = new(options => options with { Notifier = this, Browser = address => _shown.Enqueue(address.ToString()) });

    public void Dispose() => _device.Dispose();

    void INotifier.Show(Notification notification) => _shown.Enqueue(notification.Title);

    [Fact]
    public void Notifications_outlast_a_restart_and_show_once_when_due_unless_long_stale()
    {
        // Minutes count from the loop's present time. Something 30 minutes overdue is still shown,
        // something 120 minutes overdue is dropped, and the other two stay pending.
        foreach (var (title, minutes) in new[] { ("later", 90), ("soon", 10), ("missed", -30), ("stale", -120) })
            Platform.Notifications.Schedule(new(title, "", Time.Now.AddMinutes(minutes), Channel));

        _device.Restart();
        Platform.Notifications.DeliverDue();
        Assert.Equal(["missed"], _shown);

        _device.Restart();
        // Makes "soon" due exactly. The second delivery must add nothing, and "missed" must not
        // return after the restart, so what was shown has to be remembered on disk too.
        _device.Loop.Clock.Advance(TimeSpan.FromMinutes(10));
        Platform.Notifications.DeliverDue();
        Platform.Notifications.DeliverDue();
        Assert.Equal(["missed", "soon"], _shown);
        Assert.Equal("later", Assert.Single(Platform.Notifications.Pending).Title);
    }

    [Fact]
    public void The_texts_of_a_notification_reach_the_desktop_as_plain_arguments_or_else_the_fallback()
    {
        var notification = new Notification("--title $(x)", "<b>a & b", Time.Now, Channel);

        // Shown from the loop, as the app does, so that what the notifier leaves running ends with the loop.
        void Show(DesktopNotifier notifier)
        {
            using (FrameLoop.Current.Enter())
                notifier.Show(notification);
        }

        // The script writes one argument to a line in a draft and then renames it, so the wait
        // below cannot find a half-written file.
        Show(new DesktopNotifier(this, Tool("""printf '%s\n' "$@" >draft; mv draft arguments""")));
        _device.Loop.Until(() => File.Exists(_device.Folder["arguments"]));
        // Only the last three arguments are compared. The "--" ends the options, so a title that
        // begins with dashes is not taken for one. The title arrives unexpanded, and the body has
        // its markup characters escaped.
        Assert.Equal(["--", "--title $(x)", "&lt;b&gt;a &amp; b"], File.ReadAllLines(_device.Folder["arguments"])[^3..]);

        // With no such program to run, the notification has to reach the fallback, which is this
        // class.
        Show(new DesktopNotifier(this, _device.Folder["not-installed"]));
        _device.Loop.Until(() => !_shown.IsEmpty);
    }

    [Fact]
    public void The_keyring_gets_a_secret_through_its_input_and_a_locked_one_neither_loses_nor_revives_it()
    {
        // Notes its arguments, fails while a file named "locked" exists, and otherwise stores,
        // prints or removes the file "secret".
        var tool = Tool("""
            echo "$@" >>arguments
            [ -e locked ] && exit 1
            case $1 in store) cat >secret ;; lookup) cat secret ;; clear) rm secret ;; esac
            """);
        // A new store for each call keeps nothing in memory, so a value can come only from the
        // tool or from Platform.Credentials.
        KeyringCredentialStore Keyring() => new(Platform.Credentials, tool);

        Keyring().Set("token", "first");
        // While the keyring works, the secret is in it alone and no second copy goes to the
        // device's own credentials.
        Assert.Equal(("first", null), (Keyring().Get("token"), Platform.Credentials.Get("token")));
        Assert.DoesNotContain("first", File.ReadAllText(_device.Folder["arguments"]));

        File.WriteAllText(_device.Folder["locked"], "");
        Keyring().Set("token", "second");
        // The tool refused to store, and its file still holds "first". The newer value must win
        // nevertheless.
        Assert.Equal("second", Keyring().Get("token"));

        Keyring().Delete("token");
        File.Delete(_device.Folder["locked"]);
        // The delete could not reach the locked keyring either, so "first" is still in the tool's
        // file. Once unlocked, it must not come back as the value.
        Assert.Null(Keyring().Get("token"));
    }

    [Fact]
    public void Only_links_that_a_browser_can_safely_take_are_opened()
    {
        foreach (var link in new[] { "file:///etc/passwd", "/usr/bin/x", "--help", "", null, "https://example.org/a?b=c" })
            Platform.Links.Open(link);

        Assert.Equal(["https://example.org/a?b=c"], _shown);
    }

    [Fact]
    public void Analytics_are_one_line_to_an_event()
    {
        Platform.Analytics.ReportEvent("first",
            new Dictionary<string, object?>
            { ["name"] = "a\nб", ["id"] = 3, ["none"] = null });
        Platform.Analytics.ReportProfile(new Dictionary<string, bool> { ["signedIn"] = true });

        // Only the end of each line is compared, so what stands before the event is left open. The
        // line break in the name stays escaped, or one event would take two lines; the Cyrillic
        // letter is written as it is, and the number and the null keep their JSON types.
        Assert.Collection(File.ReadAllLines(Platform.Analytics.FilePath),
            line => Assert.EndsWith("""
                "event":"first","properties":{"name":"a\nб","id":3,"none":null}}
                """, line),
            line => Assert.EndsWith("\"profile\":{\"signedIn\":true}}", line));
    }

    /// <summary>A script that stands in for one of the desktop's tools and works in the test's folder.</summary>
    private string Tool(string script)
    {
        var draft = _device.Folder["tool.draft"];
        File.WriteAllText(draft, $"#!/bin/sh\ncd '{_device.Folder.Path}'\n{script}\n");

        // A child that another test starts meanwhile inherits every file this process holds open for writing until it
        // runs its program, and a file open for writing cannot be run ("text file busy"); so a process of its own
        // writes the runnable copy.
        var path = _device.Folder["tool"];
        // Mode 500 lets the owner read and run the copy but not write to it.
        using var copy = Process.Start("install", ["-m", "500", draft, path]);
        copy.WaitForExit();
        return copy.ExitCode == 0 ? path : throw new IOException($"Could not install the tool at {path}.");
    }
}

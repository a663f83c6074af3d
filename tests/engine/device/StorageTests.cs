/*
 * Checks file writes, safe file names, preferences and credentials on a TestDevice with a real
 * folder. The test class is the device's file writer: it passes writes on to AtomicFileWriter, or
 * throws once _diskIsFull is set. Restart ends the current run and starts a new one on the same
 * folder, so what is read afterwards comes from disk.
 */
using Orvenda.Engine.Device;

namespace Orvenda.Engine.Tests;

public sealed class StorageTests : IDisposable, IFileWriter
{
    private readonly TestDevice _device;
    private bool _diskIsFull;

    public StorageTests() => _device = new(options => options with { Writer = this });

    public void Dispose() => _device.Dispose();

    void IFileWriter.Write(string path, ReadOnlySpan<byte> content)
    {
        if (_diskIsFull)
            throw new IOException("No space left");
        new AtomicFileWriter().Write(path, content);
    }

    [Fact]
    public void A_write_replaces_the_file_instead_of_changing_it_and_leaves_nothing_else_behind()
    {
        var path = _device.Folder["a/b/file"];
        Platform.Files.Write(path, "the old and longer content"u8);
        // Opened before the second write. A file that is replaced leaves this reader with the old
        // content, while one overwritten in place would show it the new bytes.
        using var earlierReader = new StreamReader(path);

        Platform.Files.Write(path, "new"u8);
        // The target is a folder, so the write must fail. The listing below then shows that
        // neither the failed write nor the successful ones left a temporary file.
        Assert.ThrowsAny<IOException>(() => Platform.Files.Write(_device.Folder["a/b"], "a folder is in the way"u8));

        Assert.Equal("the old and longer content", earlierReader.ReadToEnd());
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_device.Folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_next_start_removes_what_a_write_cut_off_by_a_kill_left_and_nothing_else()
    {
        // Near misses of a leftover's name: one has the dot and the ending but no GUID, one only
        // the ending. A leftover is a dot, 32 hex digits and ".tmp".
        string[] kept = [_device.Folder["a/.notes.tmp"], _device.Folder["a/file.tmp"], _device.Folder["a/b/file"]];
        var leftover = _device.Folder[$"a/b/.{Guid.NewGuid():N}.tmp"];
        foreach (var path in kept.Append(leftover))
            Platform.Files.Write(path, "text"u8);

        _device.Restart();

        // Both sides are sorted, since a directory listing comes in no promised order.
        Assert.Equal(kept.Order(), Directory.GetFiles(_device.Folder.Path, "*", SearchOption.AllDirectories).Order());
    }

    [Fact]
    public void A_write_that_outlives_its_run_does_not_happen()
    {
        // Belongs to the run that the restart ends, so its write must throw and create nothing.
        var files = Platform.Files;
        _device.Restart();

        Assert.Throws<OperationCanceledException>(() => files.Write(_device.Folder["late"], []));
        Assert.False(File.Exists(_device.Folder["late"]));
    }

    [Fact]
    public void Ordinary_names_stay_and_all_others_become_distinct_names_inside_the_folder()
    {
        Assert.All(["location?=ru.json", "Этаж 1.png", "..a", "12_model"], name => Assert.Equal(name, FileNames.Confine(name)));

        // The letter takes two bytes in UTF-8, so the last two names have 400 and 402 bytes, more
        // than the 255 that common Linux file systems allow. They have to be shortened and still
        // differ from each other.
        string[] hostile =
            ["", ".", "..", "../x.png", "/etc/x.png", "a/b.png", @"a\b.png", "a\0b.png", new('я', 200), new('я', 201)];
        var confined = hostile.Select(FileNames.Confine).ToList();
        confined.ForEach(name => Platform.Files.Write(_device.Folder[name], []));

        // The listing covers the top folder only, so an equal count means that no two names fell
        // together and none led into another folder.
        Assert.Equal(hostile.Length, Directory.GetFiles(_device.Folder.Path).Length);
        // Confining a name twice gives the same as once, so an already confined name can be passed
        // in again.
        Assert.Equal(confined, confined.Select(FileNames.Confine));
        Assert.EndsWith(".png", FileNames.Confine("../x.png"));
    }

    [Fact]
    public void Preferences_outlast_a_restart_and_a_change_that_cannot_be_written_is_void()
    {
        Platform.Preferences.SetString("lang", "中文");
        Platform.Preferences.SetInt("arrow", -2);
        Platform.Preferences.SetInt("gone", 1);
        Platform.Preferences.DeleteKey("gone");
        // Stays set to the end of the test, so the restart below has to manage without a
        // successful write.
        _diskIsFull = true;
        Assert.Throws<IOException>(() => Platform.Preferences.SetString("lang", "en"));
        // The value in memory must go back as well, or the app would show a setting that is lost
        // at the next start.
        Assert.Equal("中文", Platform.Preferences.GetString("lang"));

        _device.Restart();

        Assert.Equal(("中文", -2), (Platform.Preferences.GetString("lang"), Platform.Preferences.GetInt("arrow")));
        // Reading a text as a number gives the caller's default, here 7, and does not throw.
        Assert.Equal((false, 7), (Platform.Preferences.HasKey("gone"), Platform.Preferences.GetInt("lang", 7)));
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_and_the_app_starts()
    {
        // No preference was saved before this, so there is no copy to return to. The damaged text
        // must survive unchanged even after a new file has been written.
        File.WriteAllText(_device.Folder["preferences.json"], "{\"lang\": \"e");
        _device.Restart();
        Platform.Preferences.SetInt("arrow", 1);

        Assert.Equal("{\"lang\": \"e", File.ReadAllText(_device.Folder["preferences.json.damaged"]));
    }

    /// <summary>
    /// The last case is well-formed JSON, but its value is a number, and that counts as damage too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"lang\": \"e")]
    [InlineData("<html>502</html>")]
    [InlineData("\0\0\0\0")]
    [InlineData("{\"lang\": 5}")]
    public void Damaged_preferences_give_way_to_their_last_good_copy(string damage)
    {
        Platform.Preferences.SetString("lang", "ar");
        // Both values are expected back, so the copy must already hold this second change and not
        // lag one write behind.
        Platform.Preferences.SetInt("Stage_3", 2);
        File.WriteAllText(_device.Folder["preferences.json"], damage);

        _device.Restart();
        Assert.Equal(("ar", 2), (Platform.Preferences.GetString("lang"), Platform.Preferences.GetInt("Stage_3")));
        Assert.Equal(damage, File.ReadAllText(_device.Folder["preferences.json.damaged"]));

        // The file is whole again, so a second start needs no copy.
        File.Delete(_device.Folder["preferences.json.copy"]);
        _device.Restart();
        Assert.Equal("ar", Platform.Preferences.GetString("lang"));
        // The test writes nothing after deleting the copy, so the new run has to make it again.
        Assert.True(File.Exists(_device.Folder["preferences.json.copy"]));
    }

    [Fact]
    public void A_credential_is_kept_encrypted_for_its_owner_and_reads_as_missing_once_tampered_with()
    {
        Platform.Credentials.Set("accessToken", "very-secret");
        _device.Restart();

        Assert.Equal("very-secret", Platform.Credentials.Get("accessToken"));
        Assert.All(Directory.GetFiles(_device.Folder["credentials"]), file =>
        {
            Assert.DoesNotContain("very-secret", File.ReadAllText(file));
            // Read and write for the owner, nothing for the group or others.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, new FileInfo(file).UnixFileMode);
        });

        // One extra character must make the value read as missing, with no exception. Setting and
        // deleting over the spoiled file must still work.
        File.AppendAllText(_device.Folder["credentials/accessToken.secret"], "x");
        Assert.Null(Platform.Credentials.Get("accessToken"));
        Platform.Credentials.Set("accessToken", "another");
        Platform.Credentials.Delete("accessToken");
        Assert.Null(Platform.Credentials.Get("accessToken"));
    }
}

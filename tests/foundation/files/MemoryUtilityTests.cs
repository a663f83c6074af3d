/*
 * Saves, loads, measures and deletes files in the folder of a test device. Direct calls are mixed
 * with the Async forms, which the device's loop runs to their end, to show that both use the same
 * files and formats. The messages about missing files are read from the device's Lines.
 */
using Orvenda.Engine.Rendering;
using static Orvenda.Collections.MemoryUtility;

namespace Orvenda.Collections.Tests;

public sealed class MemoryUtilityTests : IDisposable
{
    private readonly TestDevice _device = new();

    private string Folder => _device.Folder["Core/Data"];

    public void Dispose() => _device.Dispose();

    [Fact]
    public void What_one_form_saves_the_other_loads()
    {
        var loop = _device.Loop;
        using var picture = Texture2D.Decode(Pictures.Png(5));
        Save.Text("location?=ar.json", Folder, "متحف");
        loop.Run(Save.Async.Data("data", Folder, [1, 2]));
        loop.Run(Save.Async.Texture2D("picture.jpg", Folder, picture));

        // The bytes must match exactly, so text is stored as UTF-8 with no byte order mark.
        Assert.Equal("متحف"u8, File.ReadAllBytes(Path.Join(Folder, "location?=ar.json")));
        Assert.Equal("متحف", loop.Run(Load.Async.Text("location?=ar.json", Folder)));
        Assert.Equal([1, 2], Load.Data("data", Folder));
        // Bytes 1 to 3 of a PNG file spell its name. The picture is therefore stored as PNG even
        // under a name that ends in .jpg.
        Assert.Equal("PNG"u8, Load.Data("picture.jpg", Folder).AsSpan(1, 3));
        Assert.Equal(5, Load.Texture2D("picture.jpg", Folder)?.Width);
    }

    [Fact]
    public void A_missing_file_is_an_empty_value_and_an_unreadable_one_is_nothing()
    {
        Assert.Equal("", Load.Text("a", Folder));
        Assert.Null(_device.Loop.Run(Load.Async.Bundle("a", Folder)));
        // Compared before the next two loads, so it covers the text and the bundle alone. The
        // wording is matched letter by letter, including "exsists".
        Assert.Equal([$"File a not exsists at path {Folder}", $"AssetBundle a not exists at path {Folder}"], _device.Lines);
        Assert.Empty(Load.Data("a", Folder));
        // A missing picture gives a texture of one pixel, unlike a file that exists but cannot be
        // decoded, which gives null below.
        Assert.True(Load.Texture2D("a", Folder) is { Width: 1, Height: 1 });

        Save.Text("a", Folder, "junk");
        Assert.Null(Load.Texture2D("a", Folder));
        Assert.Null(Load.Bundle("a", Folder));

        Assert.Throws<ArgumentException>(() => Save.Texture2D("a", Folder, null));
        // The null texture is refused before the file is touched, so the old content is still
        // there.
        Assert.Equal("junk", Load.Text("a", Folder));
    }

    [Fact]
    public void No_name_reaches_outside_its_folder()
    {
        var outside = _device.Folder["outside"];
        File.WriteAllText(outside, "private");

        // One name is an absolute path and the other climbs out with dots. Neither finds the
        // outside file at first. Saving under such a name still works and the same name loads it
        // again, but the outside file keeps its text.
        foreach (var name in new[] { outside, "../../outside" })
        {
            Assert.Equal((false, ""), (Exists(name, Folder), Load.Text(name, Folder)));
            Save.Text(name, Folder, name);
            Assert.Equal((true, name), (Exists(name, Folder), Load.Text(name, Folder)));
        }
        Assert.Equal("private", File.ReadAllText(outside));
    }

    [Fact]
    public void Folders_are_measured_and_deleted_with_all_below_them()
    {
        Save.Data("a", Folder, new byte[3]);
        Save.Data("b", Folder + "/deeper", new byte[4]);
        // Three bytes in the folder and four in the one below it make 7.
        Assert.Equal(7, GetDirectorySize(_device.Folder.Path, "Core"));

        DeleteDirectory(_device.Folder.Path, "Core");
        // The folder went with its parent in the call above, so this shows that deleting a missing
        // folder is no error. Measuring one is.
        DeleteDirectory(Folder);
        Assert.Throws<DirectoryNotFoundException>(() => GetDirectorySize(Folder));
    }
}

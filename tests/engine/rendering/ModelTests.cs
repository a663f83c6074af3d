using Orvenda.Engine.Rendering;

namespace Orvenda.Engine.Tests;

public sealed class ModelTests : RenderingTest
{
    public static TheoryData<string, string> Damage => new()
    {
        { "{\"asset\"", "<html>" },
        { "\"bufferView\":0,\"mimeType\":\"image/png\"", "\"uri\":\"../secret.png\"" },
        { "\"buffers\":[{", "\"buffers\":[{\"uri\":\"other.bin\"," },
        { "\"name\":\"Arm\"", "\"children\":[0]" },
        { "\"mesh\":0", "\"mesh\":7" },
        { "\"count\":4", "\"count\":2000000000" },
        { "],\"scenes\"", ",{\"componentType\":5126,\"type\":\"VEC3\",\"count\":2000000000}],\"scenes\"" },
        { "\"joints\":[1,2]", "\"joints\":[1]" },
    };

    [Fact]
    public void A_model_seen_from_its_front_looks_as_in_a_right_handed_viewer_and_has_no_back()
    {
        var model = Show(Banner(), turn: 180);
        Expect((110, 130, Red), (130, 130, Green), (120, 110, Blue), (90, 110, Color.Black));
        Assert.Same(model, Physics.Raycast(Camera.ScreenPointToRay(new Vector2(120, 120)))?.Collider.Owner);
        Assert.Null(Physics.Raycast(Camera.ScreenPointToRay(new Vector2(80, 120))));

        model.LocalRotation = Quaternion.Identity;
        Expect((80, 110, Color.Black));
    }

    [Fact]
    public void A_skin_follows_its_joints_through_looping_states()
    {
        var animator = Show(Banner(), turn: 180).Get<Animator>();
        Assert.Equal("Idle", animator.CurrentState);

        // The arm turns a quarter anticlockwise about the banner's lower right corner, and takes the upper edge along.
        animator.Play("Wave");
        animator.Play("No such state");
        Loop.Pass(1.4);
        Expect((130, 130, Color.Black));
        var bounds = animator.Owner.FindInChildren<Renderer>().Single().Bounds;
        Assert.InRange(Vector3.Distance(bounds.Min, new Vector3(0, -2, 5)), 0, 0.01);

        animator.SetTrigger("slide");
        Loop.Pass(2.5);
        Expect((148, 137, Green), (103, 137, Color.Black), (105, 103, Blue));

        animator.Play("Idle");
        Loop.Pass(0.5);
        Expect((103, 137, Red), (148, 137, Color.Black));
    }

    [Fact]
    public void A_model_taken_from_a_bundle_outlives_it_and_its_copies_move_apart()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["7_model"], Banner());
        var bundle = Loop.Run(Task.Run(() => ModelBundle.Load(folder["7_model"])));
        var model = bundle.Model;
        bundle.Unload();

        var (moving, still) = (Loop.Add(model.Instantiate()), Loop.Add(model.Instantiate()));
        moving.Get<Animator>().Play("Slide");
        Loop.Pass(0.5);

        Assert.Equal("7_model", bundle.Name);
        Assert.Throws<InvalidOperationException>(bundle.Instantiate);
        Assert.Equal(-3, moving.Subtree().Single(node => node.Name == "Arm").Position.X, 0.1);
        Assert.Equal(-2, still.Subtree().Single(node => node.Name == "Arm").Position.X);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_incomplete_model_is_refused_by_name(string sound, string damaged)
    {
        var file = Banner(json => json.Replace(sound, damaged));
        Assert.Contains("owl", Assert.Throws<InvalidDataException>(() => ModelBundle.Parse(file, "owl")).Message);
    }

    [Fact]
    public void A_file_cut_or_scrambled_anywhere_is_refused_or_else_draws()
    {
        var (whole, random) = (Banner(), new Random(1));
        for (var length = 0; length < whole.Length; length += 97)
            Assert.Throws<InvalidDataException>(() => ModelBundle.Parse(whole[..length]));

        for (var i = 0; i < 200; i++)
        {
            byte[] file = [.. whole];
            file[random.Next(file.Length)] = (byte)random.Next(256);
            SceneObject? model = null;
            Assert.True(Record.Exception(() => model = Show(file, turn: 180)) is null or InvalidDataException);
            Expect();
            model?.Destroy();
        }
    }

    /// <summary>A flag of two metres square, right of and above the origin. Its upper edge hangs on the joint "Arm".</summary>
    private static byte[] Banner(Func<string, string>? tamper = null)
    {
        var file = new GlbFile();
        var picture = file.View(Flag().Image!.Encode().ToArray());
        var attributes = $"""
            "POSITION":{file.Floats("VEC3", 4, 0, 0, 0, 2, 0, 0, 2, 2, 0, 0, 2, 0)},
            "TEXCOORD_0":{file.Floats("VEC2", 4, 0, 1, 1, 1, 1, 0, 0, 0)},
            "JOINTS_0":{file.Bytes("VEC4", 4, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0)},
            "WEIGHTS_0":{file.Floats("VEC4", 4, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0)}
            """;
        float[] identityRows = [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0];
        var binds = file.Floats("MAT4", 2, [.. identityRows, 0, 0, 0, 1, .. identityRows, -2, 0, 0, 1]);
        var (times, half) = (file.Floats("SCALAR", 2, 0, 1), MathF.Sqrt(0.5f));

        return file.Write($$$"""
            "scenes":[{"nodes":[0]}],"extensionsUsed":["KHR_materials_unlit"],
            "nodes":[{"children":[1,3]},{"children":[2]},{"name":"Arm","translation":[2,0,0]},{"mesh":0,"skin":0}],
            "skins":[{"joints":[1,2],"inverseBindMatrices":{{{binds}}}}],
            "meshes":[{"primitives":[{"material":0,"attributes":{ {{{attributes}}} },
                "indices":{{{file.Bytes("SCALAR", 6, 0, 1, 2, 0, 2, 3)}}} }]}],
            "materials":[{"pbrMetallicRoughness":{"baseColorTexture":{"index":0}},"extensions":{"KHR_materials_unlit":{} }}],
            "textures":[{"source":0}],"images":[{"bufferView":{{{picture}}},"mimeType":"image/png"}],
            "animations":[
                {{{Clip("Wave", "rotation", file.Floats("VEC4", 2, 0, 0, half, half, 0, 0, half, half))}}},
                {{{Clip("Slide", "translation", file.Floats("VEC3", 2, 2, 0, 0, 4, 0, 0))}}},
                {{{Clip("Idle", "scale", file.Floats("VEC3", 2, 1, 1, 1, 1, 1, 1))}}}]
            """, tamper);

        string Clip(string name, string path, int values) => $$"""
            {"name":"{{name}}","samplers":[{"input":{{times}},"output":{{values}} }],
            "channels":[{"sampler":0,"target":{"node":2,"path":"{{path}}"} }]}
            """;
    }

    private SceneObject Show(byte[] file, float turn)
    {
        var model = Loop.Add(ModelBundle.Parse(file).Instantiate());
        model.Pose = new Pose(new Vector3(0, 0, 5), Rotations.Euler(0, turn, 0));
        return model;
    }
}

/*
 * Builds the town's models in code and returns each as the bytes of a binary glTF file. The public
 * methods share one path: make a Sculpture, hang coloured solids on joints, add curves to clips,
 * and call Encode last, since it writes only what has been added so far. Jug, Windmill and Orrery
 * start from OnPlinth and build on the joint it hands back. Moved, Turned and Scaled act about the
 * joint's origin in the order they are chained. A curve must give the same pose at phase 0 and 2π,
 * or the loop jumps.
 */
using static System.MathF;
using static System.Numerics.Vector3;
using static Orvenda.Sample.Sculpture;
using static Orvenda.Sample.Solid;

namespace Orvenda.Sample;

/// <summary>The town's 3D models, in metres, standing on the origin.</summary>
internal static class Models
{
    /// <summary>The guide: a round blue fellow with a visor and an antenna, who can stand ("Idle") and "Walk".</summary>
    public static byte[] Mascot()
    {
        var model = new Sculpture("Mascot");
        var body = Joint(model.Root, "Body", 0, 0.45f, 0);
        model.Add(body, Indigo, Ball(0.22f, middle: 0.14f));
        // The ball is stretched along Y, so the quarter turn lays it across the face; it must come
        // before the move, which would otherwise be turned as well.
        model.Add(body, White, Ball(0.085f, middle: 0.15f).Turned(UnitZ, 90).Moved(0, 0.09f, 0.155f));
        model.Add(body, Ink, Ball(0.027f).Moved(-0.062f, 0.095f, 0.228f), Ball(0.027f).Moved(0.062f, 0.095f, 0.228f));

        var antenna = Joint(body, "Antenna", 0, 0.27f, 0);
        model.Add(antenna, Cobalt, Drum(0.012f, 0.12f));
        model.Add(antenna, Gold, Ball(0.042f).Moved(0, 0.14f, 0));

        var idle = model.Animate("Idle", seconds: 2.4f)
            .Lift(body, phase => 0.012f * Sin(phase))
            .Turn(body, UnitY, phase => 0.12f * Sin(phase))
            .Turn(antenna, UnitZ, phase => 0.2f * Sin(2 * phase));
        var walk = model.Animate("Walk", seconds: 0.6f)
            .Lift(body, phase => 0.025f * Abs(Cos(phase)))
            .Turn(body, UnitZ, phase => 0.07f * Sin(phase))
            .Turn(antenna, UnitX, phase => 0.25f * Sin(2 * phase) - 0.15f);
        foreach (var (name, side) in new[] { ("Left", 1), ("Right", -1) })
        {
            // Legs hang from the root and arms from the body, so the feet stay down while the body
            // bobs and the arms go with it. A leg reaches 0.11 + 0.08 + 0.05 = 0.24 m below its
            // joint, which is the joint's height, so the soles touch y = 0.
            var leg = Joint(model.Root, $"{name}Leg", side * 0.085f, 0.24f, 0);
            var arm = Joint(body, $"{name}Arm", side * 0.21f, 0, 0);
            model.Add(leg, Cobalt, Ball(0.05f, middle: 0.16f).Moved(0, -0.11f, 0));
            model.Add(arm, Cobalt, Ball(0.036f, middle: 0.11f).Moved(0, -0.07f, 0).Turned(UnitZ, side * 20));
            // The constant zero gives Idle a rotation for the legs too, so that playing it sets
            // them straight.
            idle.Turn(leg, UnitX, _ => 0).Turn(arm, UnitZ, phase => side * 0.08f * Sin(phase));
            // The side flips the sign, so the legs swing against each other and each arm against
            // the leg on its side. The body's lift peaks at phase 0 and π, when the legs pass.
            walk.Turn(leg, UnitX, phase => side * 0.6f * Sin(phase)).Turn(arm, UnitX, phase => side * -0.7f * Sin(phase));
        }
        return model.Encode();
    }

    /// <summary>A coin one metre across, upright about the origin, for the app to scale.</summary>
    public static byte[] Coin(Partner partner)
    {
        var model = new Sculpture("Coin");
        var disc = Joint(model.Root, "Disc", 0, 0, 0);
        model.Add(disc, partner.Color, Drum(0.46f, 0.08f).Moved(0, -0.04f, 0).Turned(UnitX, 90));
        model.Add(disc, partner.Color.Lighter(0.45f), Hoop(0.45f, 0.055f).Turned(UnitX, 90));
        // Z keeps its scale, so the emblem stays 0.12 m thick and stands 0.02 m proud of each face
        // of the 0.08 m disc.
        model.Add(disc, White, Plate(partner.Emblem, 0.12f).Scaled(0.3f, 0.3f, 1));
        model.Animate("Idle", seconds: 3).Turn(disc, UnitY, phase => phase);
        return model.Encode();
    }

    public static byte[] Jug()
    {
        var model = OnPlinth("Jug", out var top);
        // The doubled point gives the foot a sharp edge. After the lip at 0.68 the profile runs
        // back down inside to 0.55, which makes the mouth look hollow and closes it.
        model.Add(top, Clay,
            Lathe((0, 0), (0.12f, 0), (0.12f, 0), (0.19f, 0.08f), (0.25f, 0.2f), (0.26f, 0.3f), (0.22f, 0.41f), (0.11f, 0.5f),
                (0.085f, 0.58f), (0.125f, 0.68f), (0.11f, 0.68f), (0.06f, 0.57f), (0, 0.55f)),
            Hoop(0.1f, 0.02f).Turned(UnitX, 90).Moved(0.18f, 0.5f, 0));
        // The rings' radii follow the profile at their heights and stand out by about 8 mm, so a
        // change to the profile needs new radii here.
        model.Add(top, Cream, Hoop(0.245f, 0.012f).Moved(0, 0.2f, 0), Hoop(0.242f, 0.012f).Moved(0, 0.34f, 0));
        model.Add(top, Umber, Hoop(0.245f, 0.02f).Moved(0, 0.27f, 0));
        model.Animate("Idle", seconds: 12).Turn(top, UnitY, phase => phase);
        return model.Encode();
    }

    public static byte[] Windmill()
    {
        var model = OnPlinth("Windmill", out var top);
        model.Add(top, Cream, Drum(0.22f, 0.5f, topRadius: 0.14f));
        model.Add(top, Brick, Drum(0.18f, 0.18f, topRadius: 0.01f).Moved(0, 0.5f, 0));
        model.Add(top, Umber, Box(0.09f, 0.15f, 0.05f).Moved(0, 0.075f, 0.2f), Drum(0.02f, 0.27f).Turned(UnitX, 90).Moved(0, 0.5f, 0));

        var sails = Joint(top, "Sails", 0, 0.5f, 0.25f);
        for (var angle = 45; angle < 360; angle += 90)
        {
            model.Add(sails, Umber, Box(0.02f, 0.38f, 0.02f).Moved(0, 0.19f, 0).Turned(UnitZ, angle));
            // The cloth runs from x = 0.01, the edge of the spar, to 0.11. The turn comes last and
            // swings both about the hub.
            model.Add(sails, White, Box(0.1f, 0.28f, 0.008f).Moved(0.06f, 0.24f, 0).Turned(UnitZ, angle));
        }
        model.Animate("Idle", seconds: 6).Turn(sails, UnitZ, phase => phase);
        return model.Encode();
    }

    public static byte[] Orrery()
    {
        var model = OnPlinth("Orrery", out var top);
        model.Add(top, Ochre, Drum(0.16f, 0.06f, topRadius: 0.05f), Drum(0.015f, 0.45f));
        model.Add(top, Gold, Ball(0.11f).Moved(0, 0.5f, 0));

        var year = model.Animate("Idle", seconds: 20);
        foreach (var (i, color) in new[] { Sand, Indigo, Coral, Teal }.Index())
        {
            // Longer arms sit lower, from 0.19 m at height 0.3 to 0.52 m at 0.12, so they pass
            // beneath the shorter ones. Uprights of 0.5 - height bring the planets level with the
            // sun.
            var (reach, height) = (0.19f + 0.11f * i, 0.3f - 0.06f * i);
            var arm = Joint(top, $"Planet{i + 1}", 0, height, 0);
            model.Add(arm, Ochre, Drum(0.007f, reach).Turned(UnitZ, -90), Drum(0.007f, 0.5f - height).Moved(reach, 0, 0));
            model.Add(arm, color, Ball(0.03f + 0.009f * i).Moved(reach, 0.5f - height, 0));
            // Turn counts of 4, 3, 2 and 1 are whole, so the loop closes; 2 * i radians only
            // spreads the starting places.
            year.Turn(arm, UnitY, phase => (4 - i) * phase + 2 * i);
        }
        return model.Encode();
    }

    private static Sculpture OnPlinth(string name, out SharpGLTF.Schema2.Node top)
    {
        var model = new Sculpture(name);
        model.Add(model.Root, Paper, Drum(0.3f, 0.5f));
        top = Joint(model.Root, "Top", 0, 0.5f, 0);
        return model;
    }
}

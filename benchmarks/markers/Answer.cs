/*
 * Gives a drawn truth and a recogniser's sighting one form, in which corners 0 and 2 are opposite
 * and corners 1 and 3 adjoin corner 0.
 */
using Orvenda.Engine.Tracking;

namespace Orvenda.Benchmarks;

/// <summary>A marker and its corners in the camera's space.</summary>
internal sealed record Answer(string Name, Vector3[] Corners)
{
    public static Answer? Of(Sighting? sighting) => sighting is null ? null : new Answer(sighting.Image.Name, sighting.Corners);

    public Vector3 Middle => (Corners[0] + Corners[2]) / 2;

    /// <summary>
    /// The edge from corner 0 to 1 becomes forward, which is -Z; the edge from 0 to 3 sets up.
    /// </summary>
    public Quaternion Rotation => Quaternion.CreateFromRotationMatrix(
        Matrix4x4.CreateWorld(default, Corners[1] - Corners[0], Corners[3] - Corners[0]));
}

using Orvenda.Core;
using Orvenda.Engine.Rendering;

namespace Orvenda.Desktop.Walkthrough;

/// <summary>A printed marker of the venue with its picture, hung where its record says.</summary>
public sealed class WalkMarker(CalibrationImage record, Texture2D picture)
{
    public CalibrationImage Record => record;

    public Texture2D Picture => picture;

    public bool IsOnWall => record.typePosition == PositionType.Vertical;

    /// <summary>The printed width and height in metres; the height follows the picture's shape.</summary>
    public Vector2 Size => new Vector2(1, (float)picture.Height / picture.Width) * record.width / 100f;

    /// <summary>
    /// Where the picture is in the venue's frame, as a tracker describes a picture it sees: X to its right, Z to its top
    /// and Y out of it. A wall marker faces the way its angles turn; one on the floor lies face up with its top that way.
    /// </summary>
    public Pose Pose
    {
        get
        {
            var turn = Rotations.Euler(record.localEulerAngles);
            var upright = Quaternion.Normalize(turn * Rotations.Euler(90, 0, 0) * Rotations.Euler(0, 180, 0));
            return new Pose(record.localPosition, IsOnWall ? upright : turn);
        }
    }

    /// <summary>The way the printed side faces.</summary>
    public Vector3 Facing => Vector3.Transform(Vector3.UnitY, Pose.Rotation);
}

using Orvenda.Engine.Rendering;

namespace Orvenda.Core;

/// <summary>A marker together with its downloaded picture.</summary>
/// <param name="subAchievementID">Counts when the marker names no sub-achievement of its own.</param>
public sealed class CalibrationImageData(CalibrationImage calibrationImage, Texture2D? image, int subAchievementID = -1)
{
    public CalibrationImage CalibrationImage { get; } = calibrationImage;

    public Texture2D? Image { get; } = image;

    public int SubAchievementID { get; } = calibrationImage.subachievements is [var first, ..] ? first ?? -1 : subAchievementID;
}

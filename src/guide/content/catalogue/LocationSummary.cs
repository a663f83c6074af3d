namespace Orvenda.Guide;

/// <summary>How much a venue holds, known before it is downloaded.</summary>
public sealed class LocationSummary
{
    public int totalWorldItems;
    public int worldItemsNormal;
    public int worldItemsModel;
    public int worldItemsVideo;
    public int worldItemsHall;
    public int worldItemsElevator;
    public int totalCalibrationImages;
    public int totalRoutes;
}

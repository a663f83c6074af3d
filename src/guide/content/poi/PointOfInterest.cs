using Orvenda.Guide;

namespace POI;

/// <summary>A sight or a venue, as shown on the home map and in the camera view.</summary>
public sealed class PointOfInterest()
{
    public int ID = -1;
    public string? city = "";
    public GPS gps = new();

    /// <summary>The point's categories; the first decides its colour, height and tag.</summary>
    public List<string> type = [];

    public string name = "";
    public string shortdescription = "";
    public string longdescription = "";

    /// <summary>The template that shows the point: "Simple", "SimpleImage" or "Location".</summary>
    public string view = "Simple";

    /// <summary>The address of the point's picture.</summary>
    public string imageName = "";

    public PointOfInterest(LocationItem venue) : this()
    {
        ID = venue.ID;
        city = venue.MainData.City.name;
        gps = venue.MainData.GPS;
        type = venue.SortingData.Categories;
        name = venue.MainData.Name;
        shortdescription = longdescription = venue.Preview.description;
        view = "Location";
        imageName = venue.ImageURL;
    }
}

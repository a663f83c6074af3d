using Orvenda.Guide;

namespace POI;

/// <summary>The points of interest that come with the app, as a JSON array, named in the language of the interface.</summary>
public static class BuiltInPoints
{
    /// <summary>The points named in the interface's language, or in English where there is no table for it.</summary>
    public static string Read()
    {
        var assembly = typeof(BuiltInPoints).Assembly;
        using var stream = assembly.GetManifestResourceStream($"assets/poi/points.{DATA.Ref?.LangCode}.json")
            ?? assembly.GetManifestResourceStream("assets/poi/points.json")
            ?? throw new InvalidOperationException("The built-in points of interest are missing.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The points of interest in the camera view of an AR scene, which show while it is outdoors.</summary>
    public static SceneObject CameraView()
    {
        var holder = new SceneObject("Points of interest");
        holder.Add(new POICore { Labels = POILabelLayout.Templates, JSON = Read, WorldParent = holder });
        return holder;
    }
}

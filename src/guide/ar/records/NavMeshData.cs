namespace Orvenda.Core;

/// <summary>Where a floor's walkable mesh is downloaded from, and how the floor is drawn.</summary>
public sealed class NavMeshData
{
    public string floor = "";
    public string NavMesh = "";

    /// <summary>The address of the step-free alternative mesh; blank when the floor has none.</summary>
    public string additionalNavMesh = "";

    public string MapImg = "";
    public bool usePhotoMap;
    public float voxelSize;
    public int tileSize;
    public float scale = -1;
    public Color color1;
    public Color color2;
    public Vector3 offset;
    public Vector3 rotate;

    public bool HasAlternative => !string.IsNullOrWhiteSpace(additionalNavMesh);
}

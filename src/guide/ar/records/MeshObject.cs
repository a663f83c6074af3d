using System.Text.Json.Serialization;

namespace Orvenda.Core;

/// <summary>One floor's walkable triangles, with the look that its descriptor gives it.</summary>
public sealed class MeshObject : IJsonOnDeserialized
{
    public string meshName = "";

    /// <summary>This is the floor's alternative mesh.</summary>
    public bool isOVZ;

    public List<Vector3> vertices = [];
    public List<int> indices = [];

    /// <summary>The address of the photo map, which is placed by the scale, offset and rotation below.</summary>
    public string MapImg = "";

    public bool usePhotoMap;
    public float voxelSize;
    public int tileSize;
    public float scale = -1;

    /// <summary>The colour of the floor, and the tint of the sky above it.</summary>
    public Color color1, color2;

    public Vector3 offset;
    public Vector3 rotate;

    public void Fill(NavMeshData data)
    {
        meshName = data.floor;
        MapImg = data.MapImg;
        usePhotoMap = data.usePhotoMap;
        voxelSize = data.voxelSize;
        tileSize = data.tileSize;
        scale = data.scale;
        color1 = data.color1;
        color2 = data.color2;
        offset = data.offset;
        rotate = data.rotate;
    }

    // Only whole triangles of vertices that exist are kept, so that nobody who uses the mesh has to check.
    void IJsonOnDeserialized.OnDeserialized() => indices = [.. indices.Chunk(3).Where(IsTriangle).SelectMany(corners => corners)];

    private bool IsTriangle(int[] corners) => corners.Count(index => index >= 0 && index < vertices.Count) == 3;
}

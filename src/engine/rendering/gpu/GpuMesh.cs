/*
 * Keeps one mesh's vertex data and indices in device buffers and sends them again only when the
 * mesh's version has moved on. Bind must come before Draw, which uses whatever vertex array is
 * bound, and before the Has properties and Repeats are read, since it sets them. Only the version
 * is compared, not the mesh, so an instance must stay with a single mesh.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Orvenda.Engine.Rendering;

/// <summary>The graphics device's copy of a mesh.</summary>
internal sealed class GpuMesh(GL gl) : IDisposable
{
    private readonly uint _layout = gl.GenVertexArray();
    /// <summary>
    /// Slots 0 to 3 hold the vertex attributes, and the last buffer holds the indices.
    /// </summary>
    private readonly uint[] _buffers = [.. Enumerable.Range(0, 5).Select(_ => gl.GenBuffer())];
    /// <summary>
    /// Mesh versions start at 0, so -1 makes the first Bind upload even a mesh that was never
    /// changed.
    /// </summary>
    private int _version = -1;
    private int _indexCount;

    public bool HasNormals { get; private set; }

    public bool HasUv { get; private set; }

    public bool HasColors { get; private set; }

    /// <summary>Along which axes the texture repeats. Along the others its opposite rims must not blend.</summary>
    public (bool U, bool V) Repeats { get; private set; }

    public void Bind(Mesh mesh)
    {
        gl.BindVertexArray(_layout);
        if (_version == mesh.Version)
            return;

        _version = mesh.Version;
        Upload(0, mesh.Vertices, 3);
        HasNormals = Upload(1, mesh.Normals, 3);
        HasUv = Upload(2, mesh.Uv, 2);
        HasColors = Upload(3, mesh.Colors, 4);
        // Coordinates of exactly 0 or 1 do not count as repeating.
        Repeats = (mesh.Uv.Any(uv => uv.X is < 0 or > 1), mesh.Uv.Any(uv => uv.Y is < 0 or > 1));

        List<int> indices = new(mesh.Triangles.Length);
        foreach (var (a, b, c) in mesh.Faces())
            indices.AddRange(a, b, c);
        _indexCount = indices.Count;
        // The vertex array remembers this binding, so binding the layout alone brings the indices
        // back for later draws.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, _buffers[^1]);
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, CollectionsMarshal.AsSpan(indices), GLEnum.StaticDraw);

        bool Upload<T>(uint slot, T[] values, int floats) where T : unmanaged
        {
            // An optional array counts only with one value per vertex. Otherwise its slot is
            // switched off, so that data from an earlier version is not read.
            if (values.Length != mesh.Vertices.Length)
            {
                gl.DisableVertexAttribArray(slot);
                return false;
            }

            gl.BindBuffer(GLEnum.ArrayBuffer, _buffers[slot]);
            gl.BufferData<T>(GLEnum.ArrayBuffer, values, GLEnum.StaticDraw);
            gl.VertexAttribPointer(slot, floats, GLEnum.Float, false, 0, 0);
            gl.EnableVertexAttribArray(slot);
            return true;
        }
    }

    public unsafe void Draw() => gl.DrawElements(GLEnum.Triangles, (uint)_indexCount, GLEnum.UnsignedInt, null);

    public void Dispose()
    {
        gl.DeleteVertexArray(_layout);
        gl.DeleteBuffers(_buffers);
    }
}

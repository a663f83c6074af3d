/*
 * Builds one GL program from the two shared sources, with a header of defines in front that picks
 * their branches. The constructor compiles, attaches and links, and throws with the driver's log
 * if a step fails. Call Use before Set, because a uniform is written to whichever program is
 * current.
 */
using Silk.NET.OpenGL;

namespace Orvenda.Engine.Rendering;

/// <summary>The one shader, compiled for a set of features. It works in colours with the alpha multiplied in.</summary>
internal sealed partial class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _uniforms = [];

    public ShaderProgram(GL gl, ShaderFeatures features)
    {
        (_gl, _handle) = (gl, gl.CreateProgram());
        // Each flag is defined, as 0 when absent, so that every #if finds a value. Textured | Lit
        // gives 1 for those two and 0 for the rest.
        var switches = Enum.GetValues<ShaderFeatures>().Select(each => $"#define {each} {((features & each) != 0 ? 1 : 0)}\n");
        var header = "#version 330 core\n" + string.Concat(switches);
        Attach(ShaderType.VertexShader, header + VertexSource);
        Attach(ShaderType.FragmentShader, header + FragmentSource);

        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader for {features} did not build: {gl.GetProgramInfoLog(_handle)}");
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Find(name), value);

    /// <summary>
    /// Sent untransposed: GL reads the row-vector matrix's rows as columns, which suits the
    /// shader's matrix * vector order.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Find(name), 1, false, &value.M11);

    /// <summary>
    /// A name that this variant compiled away yields -1, which is cached too; GL ignores writes to
    /// it.
    /// </summary>
    private int Find(string name) =>
        _uniforms.TryGetValue(name, out var at) ? at : _uniforms[name] = _gl.GetUniformLocation(_handle, name);

    private void Attach(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        _gl.DeleteShader(shader);
    }
}

/*
 * Draws a list of shots, one over another, into a frame buffer that is shared with Skia. For each
 * shot it clears, draws the background item if there is one, then the other items in list order.
 * Each item binds its mesh and texture first, because what they turn out to hold decides which
 * shader program is used. Programs and samplers are made on first need and kept for later draws.
 * OpenGL state is reset on the way in, and Skia is told on the way out that it has changed.
 */
using Silk.NET.OpenGL;

namespace Orvenda.Engine.Rendering;

internal sealed partial class GraphicsDevice
{
    private readonly Dictionary<ShaderFeatures, ShaderProgram> _programs = [];
    private readonly Dictionary<(bool Mipmapped, (bool U, bool V) Repeats), uint> _samplers = [];

    public void Draw(List<Shot> shots, FrameBuffer target)
    {
        ResetState();
        target.BeginScene();
        foreach (var (index, shot) in shots.Index())
        {
            // Only the first shot falls back to black. A later one without a clear colour keeps
            // the picture so far and draws over it.
            var clear = shot.ClearColor ?? (index == 0 ? Color.Black : null);
            var color = Premultiplied(clear ?? default);
            _gl.ClearColor(color.X, color.Y, color.Z, color.W);
            // Clearing obeys the depth mask, which a transparent item of the previous shot may
            // have left off.
            _gl.DepthMask(true);
            _gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
                | (clear is null ? 0 : ClearBufferMask.ColorBufferBit));

            // Without the depth test no depth is written either, so the background cannot hide any
            // item. The identity matrix means its placement leads straight to clip space.
            _gl.Disable(GLEnum.DepthTest);
            if (shot.Behind is { } behind)
                Draw(behind, Matrix4x4.Identity);
            _gl.Enable(GLEnum.DepthTest);
            shot.Items.ForEach(item => Draw(item, shot.ViewProjection));
        }
        // A bound sampler overrides a texture's own settings, and would do so for Skia's drawing
        // too.
        _gl.BindSampler(0, 0);
        target.EndScene();
        // Skia remembers the state it last set and would otherwise skip calls that are needed
        // again.
        Skia.ResetContext();
    }

    /// <summary>
    /// Half-transparent red (1, 0, 0, 0.5) becomes (0.5, 0, 0, 0.5), which suits the One,
    /// OneMinusSrcAlpha blending set in ResetState.
    /// </summary>
    private static Vector4 Premultiplied(Color color) => new Vector4(color.R, color.G, color.B, 1) * color.A;

    /// <summary>
    /// Lighting and vertex colours also depend on the mesh: a lit look on a mesh without usable
    /// normals is drawn unlit.
    /// </summary>
    private static ShaderFeatures FeaturesOf(Material.Look look, GpuMesh mesh, bool textured) =>
        (textured ? ShaderFeatures.Textured : 0)
        | (look.IsSharp ? ShaderFeatures.Sharp : 0)
        | (mesh.HasColors ? ShaderFeatures.Painted : 0)
        | (look.IsLit && mesh.HasNormals ? ShaderFeatures.Lit : 0)
        | (look.AlphaCutoff > 0 ? ShaderFeatures.Cut : 0)
        | (look.IsTransparent ? ShaderFeatures.Blended : 0)
        | (look is { IsTransparent: true, Distance: < float.MaxValue } ? ShaderFeatures.Fading : 0)
        | (look.IsTransparent && look.SoftEdges != default ? ShaderFeatures.SoftEdged : 0);

    private void Draw(in DrawItem item, in Matrix4x4 viewProjection)
    {
        var look = item.Look;
        var mesh = Hold(item.Mesh, item.User, static (device, _) => new GpuMesh(device._gl));
        // This must precede FeaturesOf and the texture's Bind, which read what the upload found
        // out about the mesh.
        mesh.Bind(item.Mesh);
        var features = FeaturesOf(look, mesh, textured: mesh.HasUv && Bind(look.Texture, item.User, mesh.Repeats));
        if (!_programs.TryGetValue(features, out var program))
            _programs[features] = program = new ShaderProgram(_gl, features);

        // A placement that flattens an axis to zero has no inverse; normals are then left
        // unturned.
        if (!Matrix4x4.Invert(item.Placement, out var inverse))
            inverse = Matrix4x4.Identity;

        program.Use();
        program.Set("toClip", item.Placement * viewProjection);
        program.Set("toWorld", item.Placement);
        // The inverse transpose keeps normals upright under uneven scaling. Stretching X by 2
        // turns the slope (1, -1, 0) into (2, -1, 0) and its normal (1, 1, 0) into (0.5, 1, 0),
        // still at right angles.
        program.Set("normalToWorld", Matrix4x4.Transpose(inverse));
        program.Set("color", Premultiplied(look.IsTransparent ? look.Color : look.Color.WithAlpha(1)));
        program.Set("reach", new Vector4(look.Start, look.Distance));
        program.Set("edges", new Vector4(look.SoftEdges, look.AlphaCutoff, 0));

        Switch(GLEnum.Blend, look.IsTransparent);
        Switch(GLEnum.CullFace, !look.IsDoubleSided);
        // Transparent items are tested against depth but leave none, so they do not hide what is
        // drawn after them.
        _gl.DepthMask(!look.IsTransparent);

        // Drawing upside down turns our clockwise fronts round, and a mirroring placement turns them back.
        _gl.FrontFace(item.Placement.GetDeterminant() < 0 ? GLEnum.CW : GLEnum.Ccw);
        mesh.Draw();
    }

    /// <summary>
    /// Returns false when there is no picture to show, which leaves the Textured feature out of the
    /// program.
    /// </summary>
    private bool Bind(Texture? texture, Component user, (bool U, bool V) repeats)
    {
        var mipmapped = false;
        if (texture is RenderTexture { Buffer: { } buffer })
        {
            // The buffer's texture is used directly, without a copy. It has no smaller versions,
            // so mipmapped stays false.
            _gl.BindTexture(GLEnum.Texture2D, buffer.ColorTexture);
        }
        else if (texture?.Image is { } image)
        {
            // A camera's background may be another texture every frame; they all go through one copy.
            object source = user is Camera ? user : texture;
            var copy = Hold(source, user, static (device, source) => new GpuTexture(device._gl, mipmapped: source is Texture2D));
            copy.Bind(image);
            mipmapped = copy.IsMipmapped;
        }
        else
        {
            return false;
        }

        // A sampler of our own leaves alone the settings that Skia keeps on the textures it shares with us.
        _gl.BindSampler(0, SamplerFor(mipmapped, repeats));
        return true;
    }

    /// <summary>
    /// Three yes-or-no choices make up the key, so at most eight samplers come to exist.
    /// </summary>
    private uint SamplerFor(bool mipmapped, (bool U, bool V) repeats)
    {
        if (_samplers.TryGetValue((mipmapped, repeats), out var sampler))
            return sampler;

        sampler = _gl.GenSampler();
        // The mipmap filter may only meet textures that have all their smaller copies; others
        // would count as incomplete and not show their picture.
        _gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)(mipmapped ? GLEnum.LinearMipmapLinear : GLEnum.Linear));
        _gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)(repeats.U ? GLEnum.Repeat : GLEnum.ClampToEdge));
        _gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)(repeats.V ? GLEnum.Repeat : GLEnum.ClampToEdge));
        return _samplers[(mipmapped, repeats)] = sampler;
    }

    /// <summary>Undoes whatever Skia left behind.</summary>
    private void ResetState()
    {
        // Scissor and write masks limit clearing as well as drawing, so this has to run before the
        // first clear.
        _gl.Disable(GLEnum.ScissorTest);
        _gl.Disable(GLEnum.StencilTest);
        _gl.Enable(GLEnum.Multisample);
        _gl.ColorMask(true, true, true, true);
        _gl.StencilMask(uint.MaxValue);
        // Items at equal depth pass, so the later one shows.
        _gl.DepthFunc(GLEnum.Lequal);
        _gl.BlendEquation(GLEnum.FuncAdd);
        _gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        _gl.ActiveTexture(GLEnum.Texture0);
        // With an unpack buffer bound, the pointer given to a texture upload would be taken as an
        // offset into that buffer.
        _gl.BindBuffer(GLEnum.PixelUnpackBuffer, 0);
        _gl.PixelStore(GLEnum.UnpackAlignment, 4);
    }

    private void Switch(GLEnum capability, bool on)
    {
        if (on)
            _gl.Enable(capability);
        else
            _gl.Disable(capability);
    }
}

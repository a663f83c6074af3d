namespace Orvenda.Engine.Rendering;

/// <summary>What a surface needs of the shader. Each set is compiled apart, as software GL pays for every branch.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1,
    Sharp = 2,
    Painted = 4,
    Lit = 8,
    Blended = 16,
    Cut = 32,
    Fading = 64,
    SoftEdged = 128,
}

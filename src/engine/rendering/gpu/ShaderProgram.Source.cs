namespace Orvenda.Engine.Rendering;

internal sealed partial class ShaderProgram
{
    private const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec2 coordinate;
        layout(location = 3) in vec4 paint;
        uniform mat4 toClip, toWorld, normalToWorld;
        out vec2 uv, light;
        out vec3 world;
        out vec4 tint;

        // A bright sky, some light from the ground and a sun: every wall of a room gets a shade of its own.
        float shade(vec3 facing) {
            return 0.74 + 0.08 * facing.y + 0.06 * facing.x * facing.x + 0.22 * max(dot(facing, vec3(0.36, 0.80, -0.48)), 0.0);
        }

        void main() {
            // Pictures are stored from the top row down, and OpenGL's depth starts at -1.
            vec4 clip = toClip * vec4(position, 1.0);
            gl_Position = vec4(clip.x, -clip.y, 2.0 * clip.z - clip.w, clip.w);
            uv = vec2(coordinate.x, 1.0 - coordinate.y);
            world = (toWorld * vec4(position, 1.0)).xyz;
            tint = vec4(paint.rgb * paint.a, paint.a);
            vec3 facing = normalize(mat3(normalToWorld) * normal);
            light = vec2(shade(facing), shade(-facing));
        }
        """;

    private const string FragmentSource = """
        uniform sampler2D picture;
        uniform vec4 color;
        uniform vec4 reach; // where the fading is measured from, and how far the surface shows
        uniform vec4 edges; // which rims are soft, and the alpha below which the surface is cut away
        in vec2 uv, light;
        in vec3 world;
        in vec4 tint;
        out vec4 pixel;

        // At a slant a pixel covers a long strip of the picture. Four samples along it keep the detail across it.
        vec4 sharpSample() {
            vec2 size = vec2(textureSize(picture, 0)), dx = dFdx(uv), dy = dFdy(uv);
            float x = length(dx * size), y = length(dy * size);
            float longer = max(max(x, y), 1e-6), across = max(min(x, y), longer / 4.0);
            vec2 along = (x > y ? dx : dy) * (1.0 - across / longer) / 2.0;
            float bias = log2(across / longer) - 0.25;
            return (texture(picture, uv - along, bias) + texture(picture, uv - along / 3.0, bias)
                + texture(picture, uv + along / 3.0, bias) + texture(picture, uv + along, bias)) / 4.0;
        }

        void main() {
            pixel = color;
        #if Textured && Sharp
            pixel *= sharpSample();
        #elif Textured
            pixel *= texture(picture, uv);
        #endif
        #if Painted
            pixel *= tint;
        #endif
        #if Lit
            pixel.rgb *= gl_FrontFacing ? light.x : light.y;
        #endif
        #if Fading
            pixel *= clamp((reach.w - distance(world, reach.xyz)) / clamp(reach.w / 4.0, 0.001, 1.0), 0.0, 1.0);
        #endif
        #if SoftEdged
            vec2 inside = mix(vec2(1.0), clamp(min(uv, 1.0 - uv) / max(fwidth(uv), 1e-6), 0.0, 1.0), edges.xy);
            pixel *= inside.x * inside.y;
        #endif
        #if Cut
            if (pixel.a < edges.z) discard;
        #endif
        #if !Blended
            pixel.a = 1.0;
        #endif
        }
        """;
}

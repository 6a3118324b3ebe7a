/*
 * Compiles the scene's GLSL program, wraps it in a raylib material and feeds its uniforms. The
 * constructor looks up the uniform locations once; SetFrame then writes what a whole frame shares
 * (light, fog, camera) and SetMaterial what one batch shares (back colour, emission, fill, mode).
 * Colour and transform are not uniforms but arrive with each instance, packed in one matrix.
 * Uniforms keep their values until overwritten, so both setters must have run before a draw that
 * relies on them.
 */
using System.Numerics;
using Dossier.Engine;
using Raylib_cs;

namespace Dossier.Desktop;

/// <summary>
/// Our one scene shader: a directional light plus ambient, each instance's material colour times vertex colours,
/// emission, linear fog, and the two-colour fill bar. Every draw goes through raylib's instanced path,
/// a single object being a batch of one.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The instance's colour has to be taken out and the bottom row put back to 0, 0, 0, 1 before
    /// the matrix is used, or the colour would leak into the position's w. Normals go through the
    /// inverse transpose so that uneven scaling keeps them perpendicular to their faces. mvp is
    /// applied to a position already in world space, so it must hold view and projection only. In
    /// mode 2 the tint is held back for the fragment stage, which chooses between two colours.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform int mode;
        uniform vec3 lightDirection;
        out vec3 fragWorld;
        out vec4 fragColor;
        flat out vec4 fragTint;
        flat out float fragLight;
        out float fragLocalX;
        void main()
        {
            // The bottom row carries the instance's colour; the transform itself is affine.
            mat4 model = instanceTransform;
            fragTint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            // Faces are flat, so the light is the same at every vertex of a triangle: worked out here, once.
            vec3 n = normalize(transpose(inverse(mat3(model))) * vertexNormal);
            fragLight = dot(n, -lightDirection);
            fragColor = mode == 2 ? vertexColor : vertexColor * fragTint;
            fragLocalX = vertexPosition.x;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Mode 0 is lit, mode 2 is the fill bar, and any other mode shows its colour unlit. For a bar
    /// from x = -1 to 1 filled to 0.25, a fragment at x = -0.6 has t = 0.2 and takes the tint,
    /// while one at x = 0 has t = 0.5 and takes backColor. Back faces negate the light term, so
    /// both sides of a sheet light correctly. Emission is added before fog, so glowing surfaces
    /// fade too: with fog from 20 to 100, a distance of 40 mixes in a quarter of fogColor. Alpha is
    /// left out of the fog.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragWorld;
        in vec4 fragColor;
        flat in vec4 fragTint;
        flat in float fragLight;
        in float fragLocalX;
        uniform vec4 backColor;
        uniform vec3 emission;
        uniform vec3 fillRange;
        uniform int mode;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec4 surface = fragColor;
            if (mode == 2)
            {
                float t = (fragLocalX - fillRange.x) / max(fillRange.y - fillRange.x, 1e-5);
                surface *= t < fillRange.z ? fragTint : backColor;
            }
            vec3 rgb = surface.rgb;
            if (mode == 0)
            {
                float facing = gl_FrontFacing ? fragLight : -fragLight;
                rgb *= ambientColor + lightColor * max(facing, 0.0);
            }
            rgb += emission;
            float fog = clamp((distance(fragWorld, cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 1e-3), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), surface.a);
        }
        """;

    private readonly int backColor;
    private readonly int emission;
    private readonly int fillRange;
    private readonly int mode;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int cameraPosition;

    public unsafe LitShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // raylib's instanced draw sends the per-instance matrices to the attribute at the model-matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        // The default material supplies the maps raylib expects; only its shader is replaced.
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
        backColor = Raylib.GetShaderLocation(shader, "backColor");
        emission = Raylib.GetShaderLocation(shader, "emission");
        fillRange = Raylib.GetShaderLocation(shader, "fillRange");
        mode = Raylib.GetShaderLocation(shader, "mode");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
    }

    /// <summary>The raylib material that carries the shader into DrawMeshInstanced.</summary>
    public Raylib_cs.Material Material;

    /// <summary>False when the shader did not compile: raylib then hands back its default shader, which cannot draw instances.</summary>
    public bool IsValid => Raylib.IsShaderValid(Material.Shader) && Material.Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// Writes the uniforms shared by the frame's draws. The camera position must already be in GL
    /// space, because the fog measures its distance to GL world positions.
    /// </summary>
    public void SetFrame(RenderSettings settings, Vector3 cameraGlPosition)
    {
        var light = settings.LightDirection;
        // The direction is mirrored like any point. One shorter than about 1e-6 cannot be
        // normalised without risking NaN, so the light then shines straight down.
        light = light.LengthSquared() > 1e-12f ? Vector3.Normalize(GlSpace.Point(light)) : -Vector3.UnitY;
        Set(lightDirection, light);
        Set(lightColor, RaylibColors.ToVector3(settings.LightColor));
        Set(ambientColor, RaylibColors.ToVector3(settings.AmbientColor));
        Set(fogColor, RaylibColors.ToVector3(settings.FogColor));
        Raylib.SetShaderValue(Material.Shader, fogRange, new Vector2(settings.FogStart, settings.FogEnd), ShaderUniformDataType.Vec2);
        Set(cameraPosition, cameraGlPosition);
    }

    /// <summary>
    /// The fill limits are the mesh's local x bounds; mirroring changes only z, so engine-space
    /// values fit the uploaded vertices.
    /// </summary>
    public void SetMaterial(in MaterialKey key, float fillMinX, float fillMaxX)
    {
        Raylib.SetShaderValue(Material.Shader, backColor, RaylibColors.ToVector4(key.BackColor), ShaderUniformDataType.Vec4);
        Set(emission, RaylibColors.ToVector3(key.Emission));
        Set(fillRange, new Vector3(fillMinX, fillMaxX, key.Fill));
        // The enum's number goes to the shader as it is, so MaterialKind's values must agree with
        // the modes tested in the GLSL.
        Raylib.SetShaderValue(Material.Shader, mode, (int)key.Kind, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        // Unloading the material unloads its shader too.
        Raylib.UnloadMaterial(Material);
    }

    private void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(Material.Shader, location, value, ShaderUniformDataType.Vec3);
}

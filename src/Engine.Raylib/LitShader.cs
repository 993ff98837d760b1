/*
 * Builds the GLSL program that shades meshes and the material that carries it to each draw. The
 * constructor compiles the program, so a GL context must be current by then. SetLight stores its
 * values in the program, where they stay until the next call, while SetSurface goes before each
 * draw whose colour or lit state differs.
 */
using System.Numerics;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>The surface shader: vertex colour times material colour, lit by one directional light and an ambient term.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute names, mvp, matNormal and colDiffuse are the ones raylib looks up by default,
    /// so renaming one here unbinds it. The normal's w of 0 keeps translation out of it.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A surface facing the light gets d = 0.85 + 0.15 = 1, one edge-on gets 0.15, and one facing
    /// away clamps to 0, leaving only ambient. With unlit at 1 the mix yields white light, so the
    /// base colour passes unchanged.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            // Wrapped diffuse keeps the shadow side from going flat, which reads better on low-poly shapes.
            float d = clamp(dot(n, -lightDirection) * 0.85 + 0.15, 0.0, 1.0);
            vec3 light = mix(ambient + lightColor * d, vec3(1.0), unlit);
            vec4 base = fragColor * colDiffuse;
            finalColor = vec4(min(base.rgb * light, vec3(1.0)), base.a);
        }
        """;

    private readonly int directionLoc;
    private readonly int colorLoc;
    private readonly int ambientLoc;
    private readonly int unlitLoc;
    /// <summary>
    /// Matches neither 0 nor 1, so the first SetSurface always uploads.
    /// </summary>
    private float unlitValue = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        directionLoc = Raylib.GetShaderLocation(Shader, "lightDirection");
        colorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The one material every mesh is drawn with; its diffuse colour is set per draw.</summary>
    public Raylib_cs.Material Material;

    /// <summary>Sets the light for the draws that follow: direction of travel, colour times intensity, ambient.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        // The shader does not normalise the direction: its length scales the diffuse term, so pass
        // a unit vector.
        Raylib.SetShaderValue(Shader, directionLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, colorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Sets the colour and lit state of the next draw.</summary>
    public unsafe void SetSurface(Color color, bool unlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        var u = unlit ? 1f : 0f;
        // The program keeps its uniform between draws, so only a change is sent.
        if (u != unlitValue)
        {
            unlitValue = u;
            Raylib.SetShaderValue(Shader, unlitLoc, u, ShaderUniformDataType.Float);
        }
    }

    /// <summary>
    /// Unloading the material also unloads its non-default shader, so Shader needs no unload of its
    /// own.
    /// </summary>
    public void Dispose() => Raylib.UnloadMaterial(Material);
}

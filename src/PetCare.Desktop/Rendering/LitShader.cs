/*
 * Compiles a GLSL shader pair from strings in the class and sets its lighting uniforms. The
 * constructor needs a live GL context and looks up each uniform location once; the setters then
 * write through those locations. Uniform values stay in the program until written again, so set
 * them before the draws they should affect.
 */
using System.Numerics;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// One sun plus a sky-and-ground ambient, with faces shaded flat from screen-space derivatives
/// so every mesh keeps its low-poly facets.
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// World position is passed on because the fragment stage derives its normal from it; the
    /// mesh's own normals go unused.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal; in vec4 vertexColor;
        uniform mat4 mvp; uniform mat4 matModel;
        out vec3 worldPosition; out vec4 fragColor;
        void main() {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The cross product of the screen derivatives is constant across a triangle, giving one normal
    /// per face. Ambient is scaled by that normal's height: 1.0 facing up, 0.75 for a wall, 0.5
    /// facing down.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 worldPosition; in vec4 fragColor;
        uniform vec4 colDiffuse; uniform vec3 lightDir; uniform vec3 lightColor; uniform vec3 ambient; uniform float unlit;
        out vec4 finalColor;
        void main() {
            vec4 base = colDiffuse * fragColor;
            vec3 n = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            float sun = max(dot(n, -normalize(lightDir)), 0.0);
            float sky = 0.75 + 0.25 * n.y;
            vec3 lit = base.rgb * (ambient * sky + lightColor * sun);
            finalColor = vec4(mix(lit, base.rgb, unlit), base.a);
        }
        """;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _unlit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>
    /// The direction is the way the light travels, since the shader negates it; it need not be unit
    /// length, but must not be zero.
    /// </summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, _lightDir, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// At 1 the shader's mix returns the base colour untouched by light; alpha is the same either
    /// way.
    /// </summary>
    public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

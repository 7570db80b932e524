using System.Numerics;
using Raylib_cs;
using Swish.Engine.Rendering;

namespace Swish.Desktop.Rendering;

/// <summary>
/// The shader of meshes: vertex colour × material colour × texture, lit by one directional light plus ambient
/// (or unlit). Meshes are drawn from both sides, so the normal is turned toward the viewer before lighting.
/// Winding means nothing here, so a face's side comes from its normal: <see cref="SetFaceSide"/> keeps only
/// the faces turned toward the viewer or only those turned away (transparent meshes draw the far side first).
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float faceSide;
        out vec4 finalColor;
        void main()
        {
            vec3 n = length(fragNormal) > 1e-6 ? normalize(fragNormal) : vec3(0.0);
            float facing = dot(n, viewPos - fragPosition);
            if (faceSide * facing < 0.0) discard;
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (LIGHTING)
            {
                if (facing < 0.0) n = -n;
                if (dot(n, n) < 0.5) n = vec3(0.0, 1.0, 0.0);
                float diffuse = max(dot(n, -lightDir), 0.0);
                finalColor = vec4(min(base.rgb * (ambient + lightColor * diffuse), vec3(1.0)), base.a);
            }
            else
            {
                finalColor = base;
            }
        }
        """;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _faceSide;
    private float _side = float.NaN;

    public LitShader(bool lighting = true)
    {
        Shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode.Replace("LIGHTING", lighting ? "true" : "false", StringComparison.Ordinal));
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The mesh shader did not compile; the graphics driver needs OpenGL 3.3.");
        }

        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _faceSide = Raylib.GetShaderLocation(Shader, "faceSide");
        SetFaceSide(0f);
    }

    public Shader Shader { get; }

    public void SetFrame(Lighting lighting, Vector3 viewPosition)
    {
        var dir = lighting.Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(lighting.Direction) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _lightDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, Rgb(lighting.LightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, Rgb(lighting.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>1: only faces whose normal points at the viewer; -1: only the others; 0: both.</summary>
    public void SetFaceSide(float side)
    {
        if (side != _side)
        {
            _side = side;
            Raylib.SetShaderValue(Shader, _faceSide, side, ShaderUniformDataType.Float);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector3 Rgb(Swish.Engine.Mathematics.Color c) => new(c.R, c.G, c.B);
}

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Sunstack.Desktop;

/// <summary>
/// Flat Lambert lighting for every batched shape. Raylib's batch keeps a stale normal for most
/// shapes, so the normal comes from the screen-space derivatives of the world position instead.
/// One small shader without branches: toggles in a shader cost milliseconds on a software rasteriser.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 worldPosition;
        out vec4 color;
        void main()
        {
            worldPosition = vertexPosition;
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment =
        """
        #version 330
        in vec3 worldPosition;
        in vec4 color;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
            // Ambient is the floor and the sun the ceiling: a face turned full to the sun shows its own colour.
            vec3 shade = max(ambient + (lightColor - ambient) * max(dot(n, toLight), 0.0), vec3(0.0));
            finalColor = vec4(min(color.rgb * colDiffuse.rgb * shade, vec3(1.0)), color.a * colDiffuse.a);
        }
        """;

    readonly Shader shader;
    readonly int toLightLoc, lightColorLoc, ambientLoc;

    public LitShader()
    {
        shader = LoadShaderFromMemory(Vertex, Fragment);
        IsValid = IsShaderValid(shader);
        if (!IsValid) return;
        toLightLoc = GetShaderLocation(shader, "toLight");
        lightColorLoc = GetShaderLocation(shader, "lightColor");
        ambientLoc = GetShaderLocation(shader, "ambient");
    }

    /// <summary>The shader itself, for drawing a mesh with it (the render benchmark's mesh replay).</summary>
    internal Shader Shader => shader;

    /// <summary>False on a GL without 3.3 shaders: shapes are then drawn unlit.</summary>
    public bool IsValid { get; }

    public void SetLight(Vector3 toLight, Vector3 lightColor, Vector3 ambient)
    {
        if (!IsValid) return;
        SetShaderValue(shader, toLightLoc, Vector3.Normalize(toLight), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColorLoc, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    public void Begin()
    {
        if (IsValid) BeginShaderMode(shader);
    }

    public void End()
    {
        if (IsValid) EndShaderMode();
    }

    public void Dispose()
    {
        if (IsValid) UnloadShader(shader);
    }
}

using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// One of our GPU programs and the uniforms set per draw: the model matrix, its normal matrix
/// and the material colour (sent only when it changes; uniforms stay with the program).
/// </summary>
internal sealed unsafe class ShadedProgram
{
    private readonly int viewProjectionLoc, modelLoc, normalLoc, colorLoc, glowLoc;
    private Rgba color;
    private bool colorSent;
    private float glow;

    public ShadedProgram(Shader shader)
    {
        Shader = shader;
        viewProjectionLoc = Raylib.GetShaderLocation(shader, "viewProjection");
        modelLoc = Raylib.GetShaderLocation(shader, "model");
        normalLoc = Raylib.GetShaderLocation(shader, "normalMatrix");
        colorLoc = Raylib.GetShaderLocation(shader, "tint");
        glowLoc = Raylib.GetShaderLocation(shader, "glow");
    }

    public Shader Shader { get; }

    public int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>This frame's view and projection, in raylib's layout.</summary>
    public void BeginFrame(Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(viewProjectionLoc, viewProjection);
    }

    public void Use() => Rlgl.EnableShader(Shader.Id);

    public void SetColor(Rgba value)
    {
        if (colorSent && value == color)
            return;
        var v = new Vector4(value.R / 255f, value.G / 255f, value.B / 255f, value.A / 255f);
        Rlgl.SetUniform(colorLoc, &v, (int)ShaderUniformDataType.Vec4, 1);
        color = value;
        colorSent = true;
    }

    /// <summary>A material's own light, 0 to 1 (uniforms start at 0, so only a change is sent).</summary>
    public void SetGlow(float value)
    {
        value = value > 0f ? MathF.Min(value, 1f) : 0f; // NaN too
        if (value == glow || glowLoc < 0)
            return;
        Rlgl.SetUniform(glowLoc, &value, (int)ShaderUniformDataType.Float, 1);
        glow = value;
    }

    /// <summary><paramref name="model"/> in the engine's row-vector form; normals need the inverse transpose, which in raylib's layout is the plain inverse.</summary>
    public void SetModel(Matrix4x4 model)
    {
        Rlgl.SetUniformMatrix(modelLoc, Matrix4x4.Transpose(model));
        if (normalLoc < 0)
            return;
        if (!Matrix4x4.Invert(model, out Matrix4x4 inverse))
            inverse = Matrix4x4.Identity; // squashed flat: any normal will do
        Rlgl.SetUniformMatrix(normalLoc, inverse);
    }

    public void Unload() => Raylib.UnloadShader(Shader);
}

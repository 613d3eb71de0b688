using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>One build of the lit shader and the uniforms it takes once a frame: sun, ambient light, fog and, when built with them, the sun's shadows.</summary>
internal sealed unsafe class LitProgram
{
    private readonly int lightDirLoc, lightColorLoc, ambientLoc, groundAmbientLoc, viewPosLoc, fogColorLoc, fogRampLoc;
    private readonly int shadowMapLoc, shadowSizeLoc, shadowViewProjectionLoc, shadowOffsetLoc;

    public LitProgram(Shader shader)
    {
        Program = new ShadedProgram(shader);
        lightDirLoc = Program.Location("lightDir");
        lightColorLoc = Program.Location("lightColor");
        ambientLoc = Program.Location("ambient");
        groundAmbientLoc = Program.Location("groundAmbient");
        viewPosLoc = Program.Location("viewPos");
        fogColorLoc = Program.Location("fogColor");
        fogRampLoc = Program.Location("fogRamp");
        shadowMapLoc = Program.Location("shadowMap");
        shadowSizeLoc = Program.Location("shadowSize");
        shadowViewProjectionLoc = Program.Location("shadowViewProjection");
        shadowOffsetLoc = Program.Location("shadowOffset");
    }

    public ShadedProgram Program { get; }

    /// <summary>Puts the program in use with this frame's view, light and fog.</summary>
    public void BeginFrame(RenderWorld world, Matrix4x4 viewProjection, Vector3 viewPosition)
    {
        Program.BeginFrame(viewProjection);
        RenderSettings settings = world.Settings;
        Vector3 light = Vector3.Zero;
        if (world.Lights.Count > 0)
            light = ToVector(world.Lights[0].Color) * world.Lights[0].Intensity;
        SetVec3(lightDirLoc, LitShader.SunDirection(world));
        SetVec3(lightColorLoc, light);
        SetVec3(ambientLoc, ToVector(settings.Ambient));
        SetVec3(groundAmbientLoc, ToVector(settings.GroundAmbient));
        SetVec3(viewPosLoc, viewPosition);
        SetVec3(fogColorLoc, ToVector(settings.FogColor));
        // Fog from nothing at its start to whole at its end: distance * x - y.
        float span = MathF.Max(settings.FogEnd - settings.FogStart, 0.001f);
        var ramp = new Vector2(1f / span, settings.FogStart / span);
        Rlgl.SetUniform(fogRampLoc, &ramp, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>The sun's map on its texture unit and where it lies; the program must be in use.</summary>
    public void SetShadows(SunShadowMap shadows)
    {
        float mapSize = shadows.Size;
        Rlgl.SetUniform(shadowSizeLoc, &mapSize, (int)ShaderUniformDataType.Float, 1);
        int unit = SunShadowMap.TextureUnit;
        Rlgl.SetUniform(shadowMapLoc, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniformMatrix(shadowViewProjectionLoc, shadows.ViewProjection);
        float offset = 1.5f * shadows.TexelSize;
        Rlgl.SetUniform(shadowOffsetLoc, &offset, (int)ShaderUniformDataType.Float, 1);
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(shadows.Texture);
        Rlgl.ActiveTextureSlot(0);
    }

    private static void SetVec3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static Vector3 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}

using System.Numerics;
using Raylib_cs;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Sprite masks for a window without a stencil buffer: the mask shapes are drawn into a texture the size of the
/// viewport, and masked drawings go through a small shader that reads that texture where it draws and keeps only what
/// lies inside (or outside) the mask.
/// </summary>
internal sealed class MaskTexture : IDisposable
{
    private const string ApplyShader = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D maskTex;
uniform vec2 maskOrigin;
uniform vec2 maskSize;
uniform float maskInside;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float m = step(0.5, texture(maskTex, (gl_FragCoord.xy - maskOrigin) / maskSize).a);
    finalColor = c * mix(1.0 - m, m, maskInside);
}";

    private readonly Shader _apply;
    private readonly int _locMask, _locOrigin, _locSize, _locInside;
    private RenderTexture2D _target;
    private bool _hasTarget, _applying;

    public MaskTexture()
    {
        _apply = Raylib_cs.Raylib.LoadShaderFromMemory(null, ApplyShader);
        Available = _apply.Id != 0 && _apply.Id != Rlgl.GetShaderIdDefault();
        if (!Available) return;
        _locMask = Raylib_cs.Raylib.GetShaderLocation(_apply, "maskTex");
        _locOrigin = Raylib_cs.Raylib.GetShaderLocation(_apply, "maskOrigin");
        _locSize = Raylib_cs.Raylib.GetShaderLocation(_apply, "maskSize");
        _locInside = Raylib_cs.Raylib.GetShaderLocation(_apply, "maskInside");
    }

    public bool Available { get; }

    /// <summary>Starts drawing mask shapes (in viewport pixels, top-left origin) into a cleared texture.</summary>
    public void BeginShapes(PixelRect vp)
    {
        Stop();
        if (!_hasTarget || _target.Texture.Width != vp.Width || _target.Texture.Height != vp.Height)
        {
            if (_hasTarget) Raylib_cs.Raylib.UnloadRenderTexture(_target);
            _target = Raylib_cs.Raylib.LoadRenderTexture(Math.Max(1, vp.Width), Math.Max(1, vp.Height));
            _hasTarget = true;
        }
        Raylib_cs.Raylib.BeginTextureMode(_target);
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
    }

    public void EndShapes()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.EndTextureMode();
    }

    /// <summary>Masked drawings from now on, or plain ones for <see cref="MaskInteraction.None"/>.</summary>
    public void Apply(MaskInteraction mode, PixelRect vp)
    {
        Rlgl.DrawRenderBatchActive();
        if (mode == MaskInteraction.None || !_hasTarget)
        {
            Stop();
            return;
        }
        if (!_applying) Raylib_cs.Raylib.BeginShaderMode(_apply);
        _applying = true;
        // gl_FragCoord counts from the window's lower left; the texture's rows run the same way.
        var origin = new Vector2(vp.X, Raylib_cs.Raylib.GetScreenHeight() - vp.Y - vp.Height);
        Raylib_cs.Raylib.SetShaderValue(_apply, _locOrigin, origin, ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.SetShaderValue(_apply, _locSize, new Vector2(vp.Width, vp.Height), ShaderUniformDataType.Vec2);
        Raylib_cs.Raylib.SetShaderValue(_apply, _locInside, mode == MaskInteraction.VisibleInsideMask ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib_cs.Raylib.SetShaderValueTexture(_apply, _locMask, _target.Texture);
    }

    public void Stop()
    {
        if (!_applying) return;
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.EndShaderMode();
        _applying = false;
    }

    public void Dispose()
    {
        Stop();
        if (_hasTarget) Raylib_cs.Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
        if (Available) Raylib_cs.Raylib.UnloadShader(_apply);
    }
}

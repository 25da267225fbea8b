using System.Numerics;

namespace TrickTap.Engine.Painting;

/// <summary>What a paint material does when it is drawn onto a surface.</summary>
public sealed class PaintShader
{
    private PaintShader(string name) => this.name = name;

    public string name { get; }

    /// <summary>
    /// One dab: "_BrushTex" tinted with "_Color", centred at "_UV" (x, y in 0..1 of the surface), and
    /// "_Size" × <see cref="PaintMaterial.PixelsPerSize"/> surface pixels across.
    /// </summary>
    public static PaintShader Brush { get; } = new("Paint/Brush");

    /// <summary>Sets the whole surface to "_Color" (transparent when not set).</summary>
    public static PaintShader Clear { get; } = new("Paint/Clear");

    public override string ToString() => name;
}

/// <summary>A paint shader with its named properties, drawn onto paint surfaces with <see cref="Blit"/>.</summary>
public sealed class PaintMaterial
{
    /// <summary>Surface pixels a dab spans per unit of "_Size".</summary>
    public const float PixelsPerSize = 0.25f;

    private readonly Dictionary<string, PaintSurface?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);

    public PaintMaterial(PaintShader? shader)
    {
        if (shader is null) Assets.Log("warning: a paint material was made without a shader; it draws nothing");
        this.shader = shader;
    }

    public PaintShader? shader { get; }

    public void SetTexture(string name, PaintSurface? texture) => _textures[name] = texture;
    public PaintSurface? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;
    public void SetColor(string name, Color c) => _colors[name] = c;
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.clear;
    public void SetFloat(string name, float v) => _floats[name] = v;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetVector(string name, Vector4 v) => _vectors[name] = v;
    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;

    /// <summary>Draws this material onto <paramref name="destination"/>; returns how many pixels changed (every pixel for a clear).</summary>
    public int Blit(PaintSurface? destination)
    {
        if (destination is null || shader is null) return 0;
        if (ReferenceEquals(shader, PaintShader.Clear))
        {
            PaintStamp.Fill(destination, GetColor("_Color"));
            return destination.Width * destination.Height;
        }
        var uv = GetVector("_UV");
        var tip = GetTexture("_BrushTex");
        float across = GetFloat("_Size") * PixelsPerSize;
        if (tip is null || !(across > 0)) return 0;
        var size = new Vector2(across, across * tip.Height / tip.Width);
        var centre = new Vector2(uv.X * destination.Width, uv.Y * destination.Height);
        return PaintStamp.Stamp(destination, tip, centre, size, GetColor("_Color"));
    }
}

using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>
/// A polyline drawn in the world, in the manner of a drawn stroke: positions are added or set one by one, the
/// width is in world units, joints and ends are round. Positions are world points, or local points of the object
/// when <see cref="useWorldSpace"/> is false.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = Array.Empty<Vector3>();
    private int _count;
    private Vector2[] _screen = new Vector2[16];

    public bool useWorldSpace { get; set; } = true;
    public bool loop { get; set; }
    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public float widthMultiplier { get; set; } = 1f;
    /// <summary>The material content gave the line (scripts set its emission and keywords; the colours draw).</summary>
    public Material? material { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Sets both ends' colour; reads the start colour.</summary>
    public Color color
    {
        get => startColor;
        set { startColor = value; endColor = value; }
    }

    /// <summary>Number of positions; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int positionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            Reserve(value);
            for (int i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"index {index} outside 0..{_count - 1}");
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), $"index {index} outside 0..{_count - 1}");
        return _positions[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        Reserve(positions.Length);
        positions.CopyTo(_positions);
        _count = positions.Length;
    }

    /// <summary>Appends a point (a stroke growing under the finger).</summary>
    public void AddPosition(Vector3 position)
    {
        Reserve(_count + 1);
        _positions[_count++] = position;
    }

    public int GetPositions(Span<Vector3> into)
    {
        int n = Math.Min(into.Length, _count);
        _positions.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector2 WorldPoint(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? new Vector2(p.X, p.Y) : Vector2.Transform(new Vector2(p.X, p.Y), transform.World2D());
    }

    private void Reserve(int n)
    {
        if (n <= _positions.Length) return;
        Array.Resize(ref _positions, Math.Max(n, Math.Max(8, _positions.Length * 2)));
    }

    public override void Draw(IDrawContext ctx, in Matrix3x2 worldToScreen)
    {
        if (_count == 0) return;
        var toScreen = useWorldSpace ? worldToScreen : transform.World2D() * worldToScreen;
        if (_screen.Length < _count + 1) _screen = new Vector2[Math.Max(_count + 1, _screen.Length * 2)];
        for (int i = 0; i < _count; i++) _screen[i] = Vector2.Transform(new Vector2(_positions[i].X, _positions[i].Y), toScreen);

        // World width to pixels along the mean axis of the mapping (a uniform camera keeps this exact).
        float pxPerUnit = MathF.Sqrt(MathF.Abs(toScreen.M11 * toScreen.M22 - toScreen.M12 * toScreen.M21));
        float w0 = startWidth * widthMultiplier * pxPerUnit, w1 = endWidth * widthMultiplier * pxPerUnit;
        if (w0 <= 0 && w1 <= 0) return;
        ctx.SetMaskInteraction(maskInteraction);

        bool uniform = MathF.Abs(w0 - w1) < 0.01f && startColor == endColor;
        if (uniform || _count < 2)
        {
            if (startColor.a <= 0) return;
            ctx.DrawLineStrip(_screen.AsSpan(0, _count), w0, startColor, loop && _count > 2);
            return;
        }
        // Width or colour changes along the line: one piece per segment, interpolated by index.
        int segs = loop && _count > 2 ? _count : _count - 1;
        _screen[_count] = _screen[0];
        for (int i = 0; i < segs; i++)
        {
            float t = segs == 1 ? 0.5f : (i + 0.5f) / segs;
            var c = Color.Lerp(startColor, endColor, t);
            if (c.a <= 0) continue;
            ctx.DrawLineStrip(_screen.AsSpan(i, 2), w0 + (w1 - w0) * t, c);
        }
    }
}

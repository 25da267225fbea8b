using System.Numerics;

namespace TrickTap.Engine.UI;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Fill origins by method; the value goes into <see cref="Image.fillOrigin"/>.</summary>
public static class FillOrigin
{
    public const int Left = 0, Right = 1;                                  // Horizontal
    public const int Bottom = 0, Top = 1;                                  // Vertical
    public const int BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3;  // Radial90
    public const int Radial180Bottom = 0, Radial180Left = 1, Radial180Top = 2, Radial180Right = 3;
    public const int Radial360Bottom = 0, Radial360Right = 1, Radial360Top = 2, Radial360Left = 3;
}

/// <summary>
/// The visible part of a partly filled image, as a triangle fan in the image's unit square (0,0 lower left,
/// 1,1 upper right), counter-clockwise. Radial fills sweep about a pivot: the origin corner (90), the middle of
/// the origin edge (180) or the centre (360); clockwise sweeps start on the side that turns into the square
/// clockwise. The fan starts at the pivot, so it is correct for the non-convex shapes of a 360 sweep too.
/// </summary>
public static class ImageFill
{
    /// <summary>Most points a fill polygon can have.</summary>
    public const int MaxPoints = 8;

    /// <summary>Writes the fan into <paramref name="into"/> and returns the point count (0 when nothing shows).</summary>
    public static int Polygon(FillMethod method, int origin, float amount, bool clockwise, Span<Vector2> into)
    {
        if (into.Length < MaxPoints) throw new ArgumentException($"needs room for {MaxPoints} points", nameof(into));
        if (float.IsNaN(amount) || amount <= 0f) return 0;
        double a = Math.Min(1.0, amount);
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                double x0 = origin == FillOrigin.Right ? 1 - a : 0, x1 = origin == FillOrigin.Right ? 1 : a;
                return Quad(into, x0, 0, x1, 1);
            }
            case FillMethod.Vertical:
            {
                double y0 = origin == FillOrigin.Top ? 1 - a : 0, y1 = origin == FillOrigin.Top ? 1 : a;
                return Quad(into, 0, y0, 1, y1);
            }
            case FillMethod.Radial90:
            {
                var (pivot, baseDeg) = (origin & 3) switch
                {
                    FillOrigin.TopLeft => (new Vec(0, 1), -90.0),
                    FillOrigin.TopRight => (new Vec(1, 1), 180.0),
                    FillOrigin.BottomRight => (new Vec(1, 0), 90.0),
                    _ => (new Vec(0, 0), 0.0),
                };
                return Sweep(into, pivot, baseDeg, 90, a, clockwise);
            }
            case FillMethod.Radial180:
            {
                var (pivot, baseDeg) = (origin & 3) switch
                {
                    FillOrigin.Radial180Left => (new Vec(0, 0.5), -90.0),
                    FillOrigin.Radial180Top => (new Vec(0.5, 1), 180.0),
                    FillOrigin.Radial180Right => (new Vec(1, 0.5), 90.0),
                    _ => (new Vec(0.5, 0), 0.0),
                };
                return Sweep(into, pivot, baseDeg, 180, a, clockwise);
            }
            default:
            {
                // The start direction points from the centre to the origin edge.
                double start = (origin & 3) switch
                {
                    FillOrigin.Radial360Right => 0.0,
                    FillOrigin.Radial360Top => 90.0,
                    FillOrigin.Radial360Left => 180.0,
                    _ => -90.0,
                };
                double lo = clockwise ? start - 360 * a : start;
                return Fan(into, new Vec(0.5, 0.5), lo, lo + 360 * a);
            }
        }
    }

    /// <summary>Area of a fan (for checks): the shoelace sum over the fan's outline.</summary>
    public static float Area(ReadOnlySpan<Vector2> fan)
    {
        double s = 0;
        for (int i = 0; i < fan.Length; i++)
        {
            var p = fan[i];
            var q = fan[(i + 1) % fan.Length];
            s += (double)p.X * q.Y - (double)q.X * p.Y;
        }
        return (float)(s / 2);
    }

    private readonly record struct Vec(double X, double Y);

    private static int Quad(Span<Vector2> into, double x0, double y0, double x1, double y1)
    {
        into[0] = new Vector2((float)x0, (float)y0);
        into[1] = new Vector2((float)x1, (float)y0);
        into[2] = new Vector2((float)x1, (float)y1);
        into[3] = new Vector2((float)x0, (float)y1);
        return 4;
    }

    /// <summary>A sweep of <paramref name="range"/> degrees whose interior starts at baseDeg (counter-clockwise).</summary>
    private static int Sweep(Span<Vector2> into, Vec pivot, double baseDeg, double range, double a, bool clockwise)
    {
        double lo = clockwise ? baseDeg + range * (1 - a) : baseDeg;
        return Fan(into, pivot, lo, lo + range * a);
    }

    /// <summary>Pivot, then the square's outline from the ray at lo to the ray at hi (degrees, hi - lo at most 360).</summary>
    private static int Fan(Span<Vector2> into, Vec p, double lo, double hi)
    {
        int n = 0;
        into[n++] = ToV(p);
        into[n++] = ToV(Exit(p, lo));
        double span = hi - lo;
        // Corners strictly inside the sweep, in angle order from lo.
        Span<double> rel = stackalloc double[4];
        Span<int> idx = stackalloc int[4];
        int k = 0;
        for (int c = 0; c < 4; c++)
        {
            var corner = Corner(c);
            double dx = corner.X - p.X, dy = corner.Y - p.Y;
            if (Math.Abs(dx) < 1e-12 && Math.Abs(dy) < 1e-12) continue;
            double ang = Math.Atan2(dy, dx) * 180 / Math.PI;
            double r = (ang - lo) % 360;
            if (r < 0) r += 360;
            if (r > 1e-9 && r < span - 1e-9) { rel[k] = r; idx[k] = c; k++; }
        }
        for (int i = 1; i < k; i++)
            for (int j = i; j > 0 && rel[j] < rel[j - 1]; j--)
            {
                (rel[j], rel[j - 1]) = (rel[j - 1], rel[j]);
                (idx[j], idx[j - 1]) = (idx[j - 1], idx[j]);
            }
        for (int i = 0; i < k; i++) into[n++] = ToV(Corner(idx[i]));
        var end = Exit(p, hi);
        if (span >= 360 - 1e-9 || !Same(end, into[n - 1])) into[n++] = ToV(end);
        return n;
    }

    private static bool Same(Vec v, Vector2 w) => Math.Abs(v.X - w.X) < 1e-7 && Math.Abs(v.Y - w.Y) < 1e-7;

    private static Vec Corner(int c) => c switch { 0 => new Vec(0, 0), 1 => new Vec(1, 0), 2 => new Vec(1, 1), _ => new Vec(0, 1) };

    /// <summary>Where a ray from p (inside or on the edge of the unit square) at an angle leaves the square.</summary>
    private static Vec Exit(Vec p, double deg)
    {
        double rad = deg * Math.PI / 180;
        double dx = Math.Cos(rad), dy = Math.Sin(rad);
        // Directions along an edge come out of the trigonometry a hair off; snap them.
        if (Math.Abs(dx) < 1e-12) dx = 0;
        if (Math.Abs(dy) < 1e-12) dy = 0;
        double tx = dx > 0 ? (1 - p.X) / dx : dx < 0 ? -p.X / dx : double.PositiveInfinity;
        double ty = dy > 0 ? (1 - p.Y) / dy : dy < 0 ? -p.Y / dy : double.PositiveInfinity;
        double t = Math.Min(tx, ty);
        return new Vec(Snap(p.X + dx * t), Snap(p.Y + dy * t));
    }

    private static double Snap(double v)
    {
        if (Math.Abs(v) < 1e-9) return 0;
        if (Math.Abs(v - 1) < 1e-9) return 1;
        if (Math.Abs(v - 0.5) < 1e-12) return 0.5;
        return v;
    }

    private static Vector2 ToV(Vec v) => new((float)v.X, (float)v.Y);
}

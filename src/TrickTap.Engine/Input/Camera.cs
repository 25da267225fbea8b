using System.Numerics;

namespace TrickTap.Engine;

/// <summary>
/// An orthographic camera looking toward +z from its position. Converts between screen pixels
/// (origin lower left), viewport units (0..1) and world units.
/// </summary>
public sealed class Camera : Behaviour
{
    private static Camera? s_main;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize { get; set; } = 6.67f;
    public bool orthographic { get; set; } = true;
    public Rendering.Color backgroundColor { get; set; } = new(0.96f, 0.93f, 0.86f, 1f);
    public float depth { get; set; }

    /// <summary>The camera tagged "MainCamera", else the first camera alive.</summary>
    public static Camera? main
    {
        get
        {
            if (s_main is not null && s_main.IsAlive && s_main.gameObject.activeInHierarchy) return s_main;
            var sc = Scene.Active;
            if (sc is null) return null;
            s_main = null;
            foreach (var c in sc.FindObjectsOfType<Camera>())
                if (c.CompareTag("MainCamera")) { s_main = c; break; }
            s_main ??= sc.FindObjectOfType<Camera>();
            return s_main;
        }
    }

    internal static void ResetMain() => s_main = null;

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float aspect => Screen.height == 0 ? 1 : (float)Screen.width / Screen.height;
    public float HalfWidth => orthographicSize * aspect;

    public Vector3 ScreenToViewportPoint(Vector3 p) => new(p.X / Math.Max(1, Screen.width), p.Y / Math.Max(1, Screen.height), p.Z);
    public Vector3 ViewportToScreenPoint(Vector3 p) => new(p.X * Screen.width, p.Y * Screen.height, p.Z);

    /// <summary>Viewport point to world; z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        var c = transform.position;
        float x = (v.X * 2f - 1f) * HalfWidth;
        float y = (v.Y * 2f - 1f) * orthographicSize;
        var off = Vector3.Transform(new Vector3(x, y, 0), transform.rotation);
        return new Vector3(c.X + off.X, c.Y + off.Y, c.Z + v.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 w)
    {
        var c = transform.position;
        var rel = Vector3.Transform(new Vector3(w.X - c.X, w.Y - c.Y, 0), Quaternion.Inverse(transform.rotation));
        float hw = HalfWidth == 0 ? 1 : HalfWidth;
        float hh = orthographicSize == 0 ? 1 : orthographicSize;
        return new Vector3(rel.X / hw * 0.5f + 0.5f, rel.Y / hh * 0.5f + 0.5f, w.Z - c.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 p) => ViewportToWorldPoint(ScreenToViewportPoint(p));
    public Vector3 WorldToScreenPoint(Vector3 w) => ViewportToScreenPoint(WorldToViewportPoint(w));

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => Screen.height == 0 ? 0 : orthographicSize * 2f / Screen.height;

    protected internal override void OnDestroy() { if (ReferenceEquals(s_main, this)) s_main = null; }
}

public static class CameraExtensions
{
    /// <summary>World (x, y) to screen pixels, ignoring depth.</summary>
    public static Matrix3x2 WorldToScreenMatrix(this Camera cam)
    {
        var c = cam.transform.position;
        float ppu = cam.orthographicSize <= 0 ? 1 : Screen.height / (cam.orthographicSize * 2f);
        float angle = -MathUtil.ToEuler(cam.transform.rotation).Z * MathUtil.Deg2Rad;
        return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateScale(ppu)
             * Matrix3x2.CreateTranslation(Screen.width / 2f, Screen.height / 2f);
    }

    /// <summary>The 2D part of a transform's world matrix.</summary>
    public static Matrix3x2 World2D(this Transform t)
    {
        var m = t.localToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }
}

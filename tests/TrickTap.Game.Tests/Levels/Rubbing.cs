namespace TrickTap.Game.Tests.Levels;

/// <summary>How a player rubs a cover: one held stroke, to and fro across it, row by row.</summary>
public static class Rubbing
{
    /// <summary>
    /// One press that rubs back and forth across the world box <paramref name="min"/>..<paramref name="max"/> in rows
    /// <paramref name="rowStep"/> world units apart, from its top down to <paramref name="downTo"/> (0..1 of its
    /// height), then lets go.
    /// </summary>
    public static void Rows(HeadlessGame g, Vector2 min, Vector2 max, float downTo = 1f, float rowStep = 0.8f, int steps = 10)
    {
        float left = min.X + 0.1f, right = max.X - 0.1f;
        float top = max.Y - 0.15f, bottom = max.Y - (max.Y - min.Y) * downTo + 0.15f;
        g.Press(LevelDriver.Screen(new Vector3(left, top, 0)));
        g.Step();
        bool rightwards = true;
        for (float y = top; y >= bottom - 1e-3f; y -= rowStep)
        {
            for (int k = 0; k <= steps; k++)
            {
                float t = rightwards ? k / (float)steps : 1 - k / (float)steps;
                g.Move(LevelDriver.Screen(new Vector3(left + (right - left) * t, y, 0)));
                g.Step();
            }
            rightwards = !rightwards;
        }
        g.Release();
        g.Step();
    }

    /// <summary>The world bounds of an object's hit shape.</summary>
    public static (Vector2 min, Vector2 max) Bounds(SceneObject o) => o.GetComponent<Collider2D>()!.bounds;
}

using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>
/// A level just built may be drawn before a window has made its images. A host that makes images in the background
/// asks it once whether any image of the new world is still missing; if so, a curtain covers the world (and the
/// interface drawn with it, as the game's bars are; screen overlays such as an advert strip stay over it) until every
/// image is made, drawn each frame with three dots that pulse, and game time stands still under it, so nothing of
/// the level happens unseen and no frame waits for pictures. Then the curtain fades out.
/// A host that draws every image at once (headless) never closes it.
/// </summary>
public sealed class Curtain
{
    public enum State { Open, Probing, Closed, Fading }

    /// <summary>Seconds the curtain takes to fade out once everything is there.</summary>
    public const float FadeSeconds = 0.2f;
    /// <summary>Past this, the curtain lifts whatever is still missing (the frames then wait for it as before).</summary>
    public const float MostSeconds = 3f;

    private static bool s_asked;

    /// <summary>The game built a new world to show (a level opened); the host looks at its images in the next frame it draws.</summary>
    public static void NewWorld() => s_asked = true;

    /// <summary>Whether <see cref="NewWorld"/> was called since the last time; clears the request.</summary>
    public static bool TakeRequest()
    {
        bool asked = s_asked;
        s_asked = false;
        return asked;
    }

    private double _since;

    public State Now { get; private set; } = State.Open;

    /// <summary>While closed the host makes no game steps and takes no input.</summary>
    public bool HoldsTime => Now == State.Closed;

    /// <summary>While probing or closed the frame must not wait for images: missing ones are drawn later.</summary>
    public bool DrawsWithoutWaiting => Now is State.Probing or State.Closed;

    /// <summary>Times it closed over a world whose images were missing.</summary>
    public int Closings { get; private set; }

    /// <summary>A new world is about to be drawn (at <paramref name="seconds"/> on the host's clock).</summary>
    public void Begin(double seconds)
    {
        Now = State.Probing;
        _since = seconds;
    }

    /// <summary>
    /// The world of this frame has been drawn with <paramref name="missingImages"/> images not ready; returns how much
    /// of the world the curtain covers now (0 to 1).
    /// </summary>
    public float AfterWorld(int missingImages, double seconds)
    {
        switch (Now)
        {
            case State.Probing:
                if (missingImages == 0)
                {
                    Now = State.Open;
                    return 0;
                }
                Now = State.Closed;
                Closings++;
                _since = seconds;
                return 1;
            case State.Closed:
                if (missingImages > 0 && seconds - _since < MostSeconds) return 1;
                Now = State.Fading;
                _since = seconds;
                return 1;
            case State.Fading:
                float t = (float)((seconds - _since) / FadeSeconds);
                if (t < 1) return 1 - t;
                Now = State.Open;
                return 0;
            default:
                return 0;
        }
    }

    private static readonly Vector2[] s_quad = new Vector2[4];
    private static readonly Vector2[] s_dot = new Vector2[20];

    /// <summary>
    /// The curtain over the world: the scene's background colour, and while it is closed three dots in
    /// <paramref name="ink"/> pulsing one after another in the middle of the screen.
    /// </summary>
    public void Draw(IDrawContext ctx, float cover, Color background, Color ink, double seconds)
    {
        if (cover <= 0) return;
        float w = ctx.Width, h = ctx.Height;
        s_quad[0] = new Vector2(0, 0);
        s_quad[1] = new Vector2(w, 0);
        s_quad[2] = new Vector2(w, h);
        s_quad[3] = new Vector2(0, h);
        ctx.FillPolygon(s_quad, background with { a = cover });
        float r = h / 1334f * 14f, gap = r * 3.2f;
        var mid = new Vector2(w / 2, h / 2);
        double t = seconds - _since;
        for (int i = 0; i < 3; i++)
        {
            // Each dot swells and fades in turn, a third of a cycle after the one before it.
            float phase = (float)((t * 1.6 - i / 3.0) % 1.0);
            if (phase < 0) phase += 1;
            float pulse = 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
            float radius = r * (0.7f + 0.3f * pulse);
            var c = mid + new Vector2((i - 1) * gap, 0);
            for (int k = 0; k < s_dot.Length; k++)
            {
                float a = k * MathF.Tau / s_dot.Length;
                s_dot[k] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
            ctx.FillPolygon(s_dot, ink with { a = cover * (0.35f + 0.65f * pulse) });
        }
    }
}

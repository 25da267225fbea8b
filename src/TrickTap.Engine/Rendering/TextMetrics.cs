namespace TrickTap.Engine.Rendering;

/// <summary>Measures text as the backend will draw it. Must work without a window.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of a single line, in pixels, at a font size in pixels.</summary>
    float Measure(ReadOnlySpan<char> line, float sizePx);
    /// <summary>Distance between baselines of two lines, in pixels.</summary>
    float LineHeight(float sizePx);
}

/// <summary>The measurer in use; hosts install the one that reads the game's font.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new Approximate();

    /// <summary>A stand-in: Latin half an em, wide characters a full em.</summary>
    public sealed class Approximate : ITextMeasurer
    {
        public float Measure(ReadOnlySpan<char> line, float sizePx)
        {
            float w = 0;
            foreach (var ch in line) w += ch >= 0x2E80 ? sizePx : ch == ' ' ? sizePx * 0.3f : sizePx * 0.55f;
            return w;
        }
        public float LineHeight(float sizePx) => sizePx * 1.3f;
    }
}

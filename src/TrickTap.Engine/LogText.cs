using System.Text;

namespace TrickTap.Engine;

/// <summary>Pieces of untrusted text fit for a log line: short, and nothing that could upset a terminal.</summary>
public static class LogText
{
    public const int ExcerptLength = 40;

    /// <summary>At most <paramref name="max"/> characters, each control or broken one shown as '?', "..." when cut.</summary>
    public static string Excerpt(ReadOnlySpan<char> s, int max = ExcerptLength)
    {
        var sb = new StringBuilder(Math.Min(s.Length, max) + 3);
        foreach (var c in s)
        {
            if (sb.Length >= max) { sb.Append("..."); break; }
            sb.Append(char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD' ? '?' : c);
        }
        return sb.ToString();
    }

    /// <summary>The same for raw bytes: printable ASCII kept, anything else '?'.</summary>
    public static string Excerpt(ReadOnlySpan<byte> bytes, int max = ExcerptLength)
    {
        var head = bytes[..Math.Min(bytes.Length, max)];
        var sb = new StringBuilder(head.Length + 3);
        foreach (var b in head) sb.Append(b is >= 0x20 and < 0x7F ? (char)b : '?');
        if (bytes.Length > head.Length) sb.Append("...");
        return sb.ToString();
    }
}

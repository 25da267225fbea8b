namespace TrickTap.Engine;

/// <summary>
/// Reads a file a player's folder holds, whatever it turns out to be. A named pipe would keep the open waiting for
/// a writer, a device such as /dev/zero never ends, and a huge file would fill the memory; each of these gives an
/// <see cref="IOException"/> that says what the file is, within <see cref="Patience"/>, instead of a frozen game.
/// </summary>
public static class PlayerFile
{
    /// <summary>How long a read may take before the file is given up on.</summary>
    public static TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Whether <paramref name="path"/> names a folder (which is not a file, whatever else it is).</summary>
    public static bool IsFolder(string path) => Directory.Exists(path);

    /// <summary>
    /// The whole file, at most <paramref name="maxBytes"/> long. Throws <see cref="FileNotFoundException"/> when it is
    /// missing, and <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) when it is a folder, not
    /// a regular file, too large, does not answer in time or cannot be read.
    /// </summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        if (IsFolder(path)) throw new IOException($"{path} is a folder, not a file");
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{path} does not exist", path);
        if (info.Length > maxBytes) throw new FileTooLargeException($"{path} is {Size(info.Length)}, more than {Size(maxBytes)}");
        long expected = info.Length;
        byte[]? result = null;
        Exception? failure = null;
        // On a thread of its own: opening a named pipe waits for a writer that may never come, and nothing can
        // interrupt that wait. Left waiting, the thread does not keep the game from ending.
        var reader = new Thread(() =>
        {
            try { result = Read(path, expected, maxBytes); }
            catch (Exception e) { failure = e; }
        }) { IsBackground = true, Name = "file read" };
        reader.Start();
        if (!reader.Join(Patience))
            throw new IOException($"{path} did not answer within {Patience.TotalSeconds:0.#} s: not a regular file");
        if (failure is IOException or UnauthorizedAccessException) throw failure;
        if (failure is not null) throw new IOException($"{path} cannot be read: {failure.Message}", failure);
        return result!;
    }

    private static byte[] Read(string path, long expected, long maxBytes)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var data = new MemoryStream((int)Math.Min(expected, maxBytes));
        var buf = new byte[1 << 16];
        int n;
        while ((n = fs.Read(buf, 0, buf.Length)) > 0)
        {
            data.Write(buf, 0, n);
            // A regular file holds what its size says; a device or a pipe says 0 and goes on giving.
            if (data.Length > expected + (1 << 16)) throw new IOException($"{path} is not a regular file (a device or a pipe)");
            if (data.Length > maxBytes) throw new FileTooLargeException($"{path} is more than {Size(maxBytes)}");
        }
        return data.ToArray();
    }

    private static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes / (double)(1 << 20):0.#} MB" : $"{bytes} bytes";
}

/// <summary>A file larger than its reader takes.</summary>
public sealed class FileTooLargeException(string message) : IOException(message);

using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace TrickTap.Bench;

/// <summary>The game in a real window under Xvfb: cold start, frame rate, work per frame and memory.</summary>
public static partial class Desktop
{
    public static void Run(Table t)
    {
        if (!File.Exists("/usr/bin/xvfb-run"))
        {
            t.Add("desktop figures", "skipped", "", "xvfb-run is not installed");
            return;
        }
        var exe = Path.Combine(AppContext.BaseDirectory, "TrickTap.dll");
        foreach (var (label, args) in new[]
        {
            ("gallery scene", "--scene gallery"),
            ("full-screen mask and 50 masked sprites", "--scene masks"),
            ("four animated characters", "--scene people"),
            ("start screen", ""),
            ("level 1", "--level 1"),
        })
        {
            var output = RunWindow(exe, $"--frames 300 --stats --ads instant {args}");
            var first = FirstFrame().Match(output);
            var stats = StatsLine().Match(output);
            if (!stats.Success)
            {
                t.Add($"desktop {label}", "failed", "", output.Split('\n').LastOrDefault(l => l.Length > 0) ?? "");
                continue;
            }
            if (first.Success) t.Add($"desktop {label}: cold start to first frame", D(first.Groups[1].Value), "ms", "process start to first drawn frame");
            t.Add($"desktop {label}: frames per second", D(stats.Groups["fps"].Value), "fps", "capped at 60, 750 x 1334 screen");
            t.Add($"desktop {label}: work per frame (median)", D(stats.Groups["med"].Value), "ms", "step + draw, before the frame wait");
            t.Add($"desktop {label}: work per frame (p99)", D(stats.Groups["p99"].Value), "ms", "");
            t.Add($"desktop {label}: peak working set", D(stats.Groups["mb"].Value), "MB", "whole process, GL driver included");
            t.Add($"desktop {label}: managed heap at exit", D(stats.Groups["heap"].Value), "MB", "the game's own objects and pixel buffers");
        }
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    internal static string RunWindow(string exe, string args)
    {
        var data = Path.Combine(Path.GetTempPath(), "tricktap-bench-" + Guid.NewGuid().ToString("N"));
        // A window as tall as the design screen, so the game draws at 750 x 1334.
        var psi = new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1600x1400x24\" dotnet \"{exe}\" {args} --data-dir \"{data}\"")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.Environment["TRICKTAP_WINDOW"] = "750x1334";
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var outp = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); return "timed out"; }
        try { Directory.Delete(data, true); } catch (IOException) { }
        return outp.Result + err.Result;
    }

    [GeneratedRegex(@"first frame after (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"stats: frames=\d+ fps=(?<fps>[\d.]+) work_median_ms=(?<med>[\d.]+) work_p99_ms=(?<p99>[\d.]+) peak_working_set_mb=(?<mb>[\d.]+) managed_heap_mb=(?<heap>[\d.]+)")]
    internal static partial Regex StatsLine();
}

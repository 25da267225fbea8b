using System.Globalization;
using Xunit.Abstractions;

namespace TrickTap.Game.Tests.Soak;

/// <summary>
/// The soak in CI: a fixed list of seeds, and one seed that changes every run (TRICKTAP_SOAK_SEED fixes it). A
/// longer run: TRICKTAP_SOAK_SECONDS (random input per level, default 30) and TRICKTAP_SOAK_INPUTS (keep going
/// with the following seeds until that many inputs ran), for instance a million inputs:
/// TRICKTAP_SOAK_INPUTS=1000000 TRICKTAP_SOAK_SECONDS=60 dotnet test tests/TrickTap.Game.Tests --filter "FullyQualifiedName~RandomInputSoak.A_changing_seed"
/// With TRICKTAP_SOAK_KEEP_GOING=1 a long run goes on to the next seed after a failure and fails at the end with
/// every failure it met.
/// </summary>
public class RandomInputSoak
{
    private readonly ITestOutputHelper _out;

    public RandomInputSoak(ITestOutputHelper output) => _out = output;

    private static float SecondsPerLevel =>
        float.TryParse(Environment.GetEnvironmentVariable("TRICKTAP_SOAK_SECONDS"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 30f;

    private static long InputBudget =>
        long.TryParse(Environment.GetEnvironmentVariable("TRICKTAP_SOAK_INPUTS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 0;

    /// <summary>The command that repeats a run of this seed.</summary>
    public static string RepeatCommand(int seed, float seconds) => string.Create(CultureInfo.InvariantCulture,
        $"TRICKTAP_SOAK_SEED={seed} TRICKTAP_SOAK_SECONDS={seconds} dotnet test tests/TrickTap.Game.Tests --filter \"FullyQualifiedName~RandomInputSoak.A_changing_seed\"");

    // Two seeds start in each advertising mode (the mode follows the seed, then turns at each restart).
    [Theory]
    [InlineData(20261223)]
    [InlineData(7)]
    [InlineData(1000002)]
    [InlineData(9005)]
    [InlineData(31)]
    [InlineData(515)]
    public void Every_level_survives_a_fixed_seed(int seed) => Soak(seed, SecondsPerLevel);

    [Fact]
    public void A_changing_seed_every_run()
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable("TRICKTAP_SOAK_SEED"), out var s) ? s : Environment.TickCount & 0x7FFFFFFF;
        _out.WriteLine($"soak seed {seed}; repeat with: {RepeatCommand(seed, SecondsPerLevel)}");
        long budget = InputBudget, inputs = 0;
        bool keepGoing = Environment.GetEnvironmentVariable("TRICKTAP_SOAK_KEEP_GOING") == "1";
        var all = new FrameHistogram();
        var failures = new List<string>();
        int runs = 0, won = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            try
            {
                var report = Soak(seed + runs, SecondsPerLevel);
                inputs += report.Inputs;
                won += report.LevelsWon;
                all.Add(report.FrameCost);
            }
            catch (SoakFailure e) when (keepGoing)
            {
                _out.WriteLine(e.Message);
                failures.Add(e.Message);
                inputs += e.Inputs;
            }
            runs++;
        } while (inputs < budget);
        if (runs > 1)
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{runs} seeds from {seed} in {clock.Elapsed.TotalSeconds:F0} s: {inputs} inputs, {all.Count} frames, {won} levels won, {failures.Count} failed; frame cost median {all.Percentile(0.5):F0} µs, p99 {all.Percentile(0.99):F0} µs, max {all.Max:F0} µs"));
        if (failures.Count > 0) throw new SoakFailure($"{failures.Count} of {runs} seeds failed:\n" + string.Join("\n", failures));
    }

    private SoakReport Soak(int seed, float seconds)
    {
        using var run = new SoakRun(new SoakSettings { Seed = seed, SecondsPerLevel = seconds, Out = _out.WriteLine });
        try
        {
            var report = run.Run();
            _out.WriteLine(report.Summary());
            if (report.NotReplayed.Count > 0) _out.WriteLine($"not replayed (a milestone needs a video): {string.Join(", ", report.NotReplayed)}");
            return report;
        }
        catch (SoakFailure e)
        {
            throw new SoakFailure($"soak failed with seed {seed}: {e.Message}\nrepeat with: {RepeatCommand(seed, seconds)}", e.InnerException) { Inputs = run.Report.Inputs };
        }
    }
}

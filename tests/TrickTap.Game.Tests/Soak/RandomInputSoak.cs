using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;
using Xunit.Abstractions;

namespace TrickTap.Game.Tests.Soak;

/// <summary>
/// Random presses, drags, holds and taps on every level, with random waits, checked after every step: nothing
/// throws, no drag is left stuck, cleared levels leave no listeners behind, the save file stays readable and the
/// progress in it never goes backwards. Short in CI; TRICKTAP_SOAK_SECONDS and TRICKTAP_SOAK_SEED make a longer or
/// a repeated run: TRICKTAP_SOAK_SECONDS=60 dotnet test --filter RandomInputSoak
/// </summary>
public class RandomInputSoak : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-soak-" + Guid.NewGuid().ToString("N"));

    public RandomInputSoak(ITestOutputHelper output)
    {
        _out = output;
        Directory.CreateDirectory(_dir);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private static float SecondsPerLevel =>
        float.TryParse(Environment.GetEnvironmentVariable("TRICKTAP_SOAK_SECONDS"), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 5f;

    private static int Seed =>
        int.TryParse(Environment.GetEnvironmentVariable("TRICKTAP_SOAK_SEED"), out var s) ? s : Environment.TickCount & 0x7FFFFFFF;

    [Fact]
    public void Every_level_survives_random_input()
    {
        int seed = Seed;
        _out.WriteLine($"soak seed {seed} (repeat with TRICKTAP_SOAK_SEED={seed})");
        try
        {
            Run(seed);
        }
        catch (Exception e)
        {
            throw new Exception($"soak failed with seed {seed} (repeat with TRICKTAP_SOAK_SEED={seed}): {e.Message}", e);
        }
    }

    private int _adverts;

    private void CountAdverts(string line)
    {
        if (line.StartsWith("stand-in ads: ", StringComparison.Ordinal) && !line.Contains("no ", StringComparison.Ordinal) && !line.Contains("ignored", StringComparison.Ordinal)) _adverts++;
    }

    private void Run(int seed)
    {
        var rng = new Random(seed);
        // Demo adverts, so that cards with their countdowns come up and get pressed like everything else.
        using var g = HeadlessGame.Boot(new BootConfig { DataDir = _dir, Network = () => Reachability.LocalArea, Ads = AdMode.demo, Log = CountAdverts });
        g.Step(3);
        int levels = LevelManager.Instance.levels.Count;
        var progress = new Progress();
        progress.Check();
        for (int level = 1; level <= levels; level++)
        {
            Settings.SetInt(Data.UNLOOK_LEVEL, Math.Max(Data.GetUnLookLevel, level));
            progress.Check();
            Data.SelectLevel(level);
            LevelManager.Instance.RestLevel();
            g.Step(2);
            Assert.False(DragObject.isDrag, $"level {level} started with a drag flag left over");
            var deadline = g.Frame + (int)(SecondsPerLevel * 60);
            int steps = 0;
            while (g.Frame < deadline)
            {
                Act(g, rng);
                if (++steps % 25 == 0) progress.Check();
            }
            if (g.IsHeld) { g.Release(); g.Step(); }
            LevelManager.Instance.ClearLevel();
            g.Step(2);
            Assert.Empty(EventCenter.DeadReceivers());
            Assert.Equal(0, TriggerLinstener.onTriggerEnter2D.Count + TriggerLinstener.onTriggerStay2D.Count + TriggerLinstener.onTriggerExit2D.Count);
            progress.Check();
        }
        _out.WriteLine($"adverts shown: {_adverts}");
    }

    /// <summary>One random thing a restless player might do.</summary>
    private static void Act(HeadlessGame g, Random rng)
    {
        Vector2 Point()
        {
            var near = new Vector2(rng.Next(-30, 31), rng.Next(-30, 31));
            switch (rng.Next(8))
            {
                case 0 or 1 or 2:
                    // Something in the level that can be touched.
                    var shapes = g.Scene.FindObjectsOfType<Collider2D>();
                    if (shapes.Count > 0) return HeadlessGame.ScreenPointOf(shapes[rng.Next(shapes.Count)].gameObject) + near;
                    break;
                case 3 or 4:
                    // A button that is up and can be pressed: hints, skips, gifts, panels, and the adverts behind them.
                    var buttons = g.Scene.FindObjectsOfType<Engine.UI.Button>().Where(b => b.isActiveAndEnabled && b.IsInteractable()).ToList();
                    if (buttons.Count > 0) return HeadlessGame.InterfacePoint(buttons[rng.Next(buttons.Count)]);
                    break;
                case 5:
                    // An advert card's close button, whether or not a card is up.
                    return StandInAdService.CloseButtonRect.center;
            }
            return new Vector2(rng.Next(0, Screen.width), rng.Next(0, Screen.height));
        }

        switch (rng.Next(7))
        {
            case 0: g.Tap(Point(), rng.Next(1, 6)); break;
            case 1: g.Click(Point()); break;
            case 2: g.Drag(Point(), Point(), rng.Next(2, 30), release: rng.Next(4) != 0); break;
            case 3:
                if (g.IsHeld) g.Release(Point()); else g.Press(Point());
                g.Step(rng.Next(1, 20));
                break;
            case 4: g.Move(Point()); g.Step(); break;
            case 5: g.Step(rng.Next(1, 90)); break;
            default:
                // Press during whatever overlay or panel is up, and hold it a while.
                g.Press(Point());
                g.Step(rng.Next(5, 60));
                g.Release(Point());
                g.Step();
                break;
        }
    }

    /// <summary>What the save file says, checked to be readable and never going backwards.</summary>
    private sealed class Progress
    {
        private int _unlocked = 1, _keys = -1, _tips;

        public void Check()
        {
            var path = Settings.Store.FilePath!;
            var copyDir = Path.Combine(Path.GetTempPath(), "tricktap-soak-read-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(copyDir);
            try
            {
                var log = new List<string>();
                if (File.Exists(path)) File.Copy(path, Path.Combine(copyDir, SettingsStore.FileName));
                var disk = new SettingsStore(copyDir, log.Add);
                Assert.True(log.Count == 0, "the save file did not parse: " + string.Join("; ", log));
                int unlocked = disk.GetInt(Data.UNLOOK_LEVEL, 1);
                int keys = disk.GetInt(Data.KEY, 1);
                int tips = disk.Raw.Keys.Count(k => k.StartsWith("TIPS", StringComparison.Ordinal) && disk.GetInt(k) == 1);
                Assert.True(unlocked >= _unlocked, $"unlocked level went back from {_unlocked} to {unlocked}");
                // Keys are spent only on hints: fewer keys means more hints bought.
                if (_keys >= 0 && keys < _keys) Assert.True(tips - _tips >= _keys - keys, $"keys fell from {_keys} to {keys} with {tips - _tips} new hints");
                _unlocked = unlocked;
                _keys = keys;
                _tips = tips;
            }
            finally
            {
                Directory.Delete(copyDir, true);
            }
        }
    }
}

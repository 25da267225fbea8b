/*
 * Checks screen fitting and classification as plain functions of width and height, and checks
 * sound, haptics and developer keys inside a booted headless game. The game tests read static
 * state such as the audio backend, the haptics record and the time scale, so each boots its own
 * game and disposes it. Where a test needs two games, the first is disposed before the second
 * boots.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Services;

namespace TrickTap.Game.Tests.Services;

public class ScreenAndSoundTests
{
    [Theory]
    [InlineData(1080, 2340, 8.125f)] // 6.67 × (750 / 1334) / (1080 / 2340)
    [InlineData(1536, 2048, 6.67f)]
    [InlineData(750, 1334, 6.67f)]
    [InlineData(1334, 750, 6.67f)]
    public void The_camera_keeps_the_design_width_visible(int w, int h, float size)
    {
        // Compared to two decimals. The size grows only for screens narrower than 750:1334; wider
        // ones keep 6.67.
        Assert.Equal(size, CameraAdapta.FitSize(w, h, new Vector2(750, 1334), 6.67f), 2);
    }

    /// <summary>
    /// The class follows height / width: 2048 / 1536 = 1.33 is iPad, 2160 / 1080 = 2.0
    /// AndroidNarrow, 2400 / 1080 = 2.22 SuperNarrow. Ratios exactly on 1.8, 2.1 or 2.2 belong to
    /// no special band and come out Normal.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, DeviceInfo.DeviceType.iPad)]
    [InlineData(750, 1334, DeviceInfo.DeviceType.Normal)]
    [InlineData(1000, 1800, DeviceInfo.DeviceType.Normal)] // exactly 1.8
    [InlineData(1080, 2160, DeviceInfo.DeviceType.AndroidNarrow)]
    [InlineData(1000, 2150, DeviceInfo.DeviceType.iPhoneX)]
    [InlineData(1000, 2100, DeviceInfo.DeviceType.Normal)] // exactly 2.1
    [InlineData(1000, 2200, DeviceInfo.DeviceType.Normal)] // exactly 2.2
    [InlineData(1080, 2400, DeviceInfo.DeviceType.SuperNarrow)]
    [InlineData(1000, 1000, DeviceInfo.DeviceType.Normal)]
    public void Screens_are_classified_by_their_height_to_width(int w, int h, DeviceInfo.DeviceType type)
    {
        Assert.Equal(type, DeviceInfo.Classify(w, h));
    }

    [Fact]
    public void The_sound_switch_persists_and_new_subscribers_hear_it_at_once()
    {
        // Both boots share this store, so the second game starts from what the first one saved.
        var store = SettingsStore.InMemory();
        using (var g = HeadlessGame.Boot(new BootConfig { Store = store }))
        {
            var silent = (SilentAudio)Audio.Backend;
            Assert.Equal("audio/music_loop.ogg", silent.MusicPath); // music clip 0 from the start, looping
            Assert.True(silent.MusicLoop);
            AudioManager.Switch();
            // The fallback is 1, so a switch that was never written would fail here.
            Assert.Equal(0, store.GetInt(AudioManager.SoundKey, 1));
            Assert.Equal(0f, silent.MusicVolume);
            var heard = new List<bool>();
            AudioManager.BindEvent(heard.Add);
            Assert.Equal(new[] { false }, heard);
        }
        using (var g = HeadlessGame.Boot(new BootConfig { Store = store }))
        {
            Assert.False(AudioManager.SoundOn);
            Assert.Equal(0f, ((SilentAudio)Audio.Backend).MusicVolume);
            // Requests reach the backend even with the sound off, so clips 0 and 1 count as two.
            AudioManager.PlaySFX(0);
            AudioManager.PlaySFX(1);
            AudioManager.PlaySFX(99); // past the end: nothing
            Assert.Equal(2, ((SilentAudio)Audio.Backend).EffectCount);
        }
    }

    [Fact]
    public void Haptics_are_dropped_while_switched_off_and_rate_limited_pulses_wait_their_interval()
    {
        using var g = HeadlessGame.Boot();
        Haptics.Enabled = false;
        Haptics.Pulse(HapticKind.Success);
        Assert.Empty(Haptics.Given);
        Haptics.Enabled = true;
        // Twelve frames last 0.2 s and the interval is three frames, giving four pulses; if
        // rounding delays each to a fourth frame, three.
        for (int i = 0; i < 12; i++)
        {
            Haptics.PulseLimited(HapticKind.LightImpact, 0.05f);
            g.Step(); // 1/60 s
        }
        Assert.InRange(Haptics.Given.Count, 3, 4); // every third frame at most
        Assert.Equal(1, Settings.GetInt(Haptics.EnableKey));
    }

    [Fact]
    public void Developer_keys_do_nothing_without_dev_and_stop_time_with_it()
    {
        using (var g = HeadlessGame.Boot())
        {
            g.PressKey(Key.Space);
            g.Step();
            Assert.Equal(1f, Time.timeScale);
        }
        using (var g = HeadlessGame.Boot(new BootConfig { Dev = true }))
        {
            g.PressKey(Key.Space);
            g.Step();
            Assert.Equal(0f, Time.timeScale);
            // Keys must still be read while the time scale is 0, or time could not be started
            // again.
            g.PressKey(Key.A);
            g.Step();
            Assert.Equal(1f, Time.timeScale);
            Assert.EndsWith(Path.Combine("TrickTap_Screenshot", "750x1334"), Jietu.ShotFolder("/data", 750, 1334));
        }
    }
}

/*
 * Checks the sound switch of the start screen across two runs of the game that share one in-memory
 * settings store. The first run slides the switch out, turns sound off and slides it back; the
 * second boots from the same store, must start silent with the off icon, and turns sound on again.
 * The first game is disposed before the second boots, so only the store carries the choice over.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Services;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class SoundSwitchTests
{
    private static StartPlane ToStartScreen(HeadlessGame g)
    {
        var start = (StartPlane)UIManager.Instance.startPlane!;
        Assert.True(g.RunUntil(() => start.gameObject.activeSelf || UIManager.Instance.dailPanel!.gameObject.activeSelf, 4));
        // Loading can end in the daily panel instead; closing that one leads on to the start
        // screen.
        if (!start.gameObject.activeSelf) UIManager.Instance.dailPanel!.Close();
        Assert.True(g.RunUntil(() => start.gameObject.activeSelf, 2));
        g.StepSeconds(0.4f);
        return start;
    }

    private static void Press(HeadlessGame g, Component c) => g.Tap(HeadlessGame.InterfacePoint(c));

    private static Sprite? Icon(UIRect node) => node.GetComponent<Image>()!.sprite;

    [Fact]
    public void Settings_slides_out_a_sound_switch_below_the_vibration_switch_and_its_choice_is_remembered()
    {
        var store = SettingsStore.InMemory();
        using (var g = HeadlessGame.Boot(new BootConfig { Store = store }))
        {
            var start = ToStartScreen(g);
            var sound = start.soundBtnTran!;
            var vib = start.vibBtnTran!;
            // The component holds both sprites, so the icon can be compared with them by
            // reference.
            var sw = sound.GetComponent<SoundSwitch>()!;
            Assert.False(sound.gameObject.activeSelf);

            Press(g, start.setBtn!);
            g.StepSeconds(0.55f);
            Assert.True(sound.gameObject.activeSelf && vib.gameObject.activeSelf);
            Assert.Equal(StartPlane.SoundShowTo, sound.anchoredPosition);
            // Side by side in one row, neither covering the other.
            Assert.Equal(vib.anchoredPosition.Y, sound.anchoredPosition.Y);
            Assert.True(sound.anchoredPosition.X - vib.anchoredPosition.X >= 100);
            Assert.Same(sw.onSprite, Icon(sound));

            Press(g, sound);
            Assert.False(AudioManager.SoundOn);
            // The fallback is 1, so a 0 can only come from a value that was really saved. The
            // later check for 1 uses the fallback 0 for the same reason.
            Assert.Equal(0, store.GetInt(AudioManager.SoundKey, 1));
            Assert.Equal(0f, ((SilentAudio)Audio.Backend).MusicVolume);
            Assert.Same(sw.offSprite, Icon(sound));
            Assert.True(Haptics.Enabled); // the other switch is left alone

            Press(g, start.setBtn!);
            g.StepSeconds(0.55f);
            Assert.False(sound.gameObject.activeSelf);
        }
        using (var g = HeadlessGame.Boot(new BootConfig { Store = store }))
        {
            var start = ToStartScreen(g);
            Assert.False(AudioManager.SoundOn);
            // Checked before any press: the saved choice has to reach the audio backend during
            // start-up, not when the settings are opened.
            Assert.Equal(0f, ((SilentAudio)Audio.Backend).MusicVolume);
            Press(g, start.setBtn!);
            g.StepSeconds(0.55f);
            // The second game builds its own objects, so the switch is looked up again.
            var sound = start.soundBtnTran!;
            Assert.Same(sound.GetComponent<SoundSwitch>()!.offSprite, Icon(sound));

            Press(g, sound);
            Assert.True(AudioManager.SoundOn);
            Assert.Equal(1, store.GetInt(AudioManager.SoundKey, 0));
            Assert.Equal(1f, ((SilentAudio)Audio.Backend).MusicVolume);
            Assert.Same(sound.GetComponent<SoundSwitch>()!.onSprite, Icon(sound));
        }
    }
}

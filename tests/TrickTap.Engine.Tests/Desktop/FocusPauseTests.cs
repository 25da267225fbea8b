using TrickTap.Engine.Desktop;

namespace TrickTap.Engine.Tests.Desktop;

public class FocusPauseTests
{
    public static TheoryData<string, string> Runs => new()
    {
        // window states frame by frame (F focused, U unfocused, M minimised), whether each frame steps (s) or waits (.)
        { "FFUUF", "ss..s" },
        { "UUUFU", "ssss." },  // never focused (no window manager): runs until it has had the focus once
        { "MMFMF", "..s.s" },  // minimised always waits
        { "FUMUF", "s...s" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_game_waits_while_the_window_is_away_after_having_had_the_focus(string states, string steps)
    {
        Audio.Backend = new SilentAudio();
        var f = new FocusPause();
        int away = 0, back = 0;
        f.WentAway = () => away++;
        f.CameBack = () => back++;
        var seen = new System.Text.StringBuilder();
        foreach (char c in states) seen.Append(f.Update(c == 'F', c == 'M') ? 's' : '.');
        Assert.Equal(steps, seen.ToString());
        // Each stretch away is told once when it starts and once when it ends.
        int stretches = 0;
        for (int i = 0; i < steps.Length; i++) if (steps[i] == '.' && (i == 0 || steps[i - 1] == 's')) stretches++;
        Assert.Equal(stretches, away);
        Assert.Equal(stretches - (steps[^1] == '.' ? 1 : 0), back);
        Audio.Reset();
    }

    [Fact]
    public void Music_pauses_while_away_and_goes_on_when_back()
    {
        var audio = new SilentAudio();
        Audio.Backend = audio;
        audio.PlayMusic("audio/music_loop.ogg", true, 1);
        var f = new FocusPause();
        f.Update(true, false);
        f.Update(false, false);
        Assert.True(audio.MusicPaused);
        Assert.Equal("audio/music_loop.ogg", audio.MusicPath);
        f.Update(true, false);
        Assert.False(audio.MusicPaused);
        Assert.Equal("audio/music_loop.ogg", audio.MusicPath);
        Audio.Reset();
    }
}

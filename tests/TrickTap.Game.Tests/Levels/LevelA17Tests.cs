using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA17Tests : PlaythroughBase
{
    public LevelA17Tests() : base(LevelA17Template.Prefab) { }

    private LevelA17 L => (LevelA17)Level;

    /// <summary>Rub the rope out: to and fro across it, working down from its top to its bottom.</summary>
    [WinningMove(typeof(LevelA17))]
    internal static void Win(LevelDriver p) => RubToAndFro(p, ((LevelA17)p.Level).erasureBaffle!.transform.position);

    private static void RubToAndFro(LevelDriver p, Vector3 mid)
    {
        var g = p.G;
        g.Press(LevelDriver.Screen(mid + new Vector3(-0.6f, 0.4f, 0)));
        g.Step();
        for (int pass = 0; pass < 6; pass++)
        {
            float from = pass % 2 == 0 ? -0.6f : 0.6f, y = 0.4f - pass * 0.16f;
            for (int i = 1; i <= 8; i++)
            {
                g.Move(LevelDriver.Screen(mid + new Vector3(from - 2 * from * i / 8f, y - 0.16f * i / 8f, 0)));
                g.Step();
            }
        }
        g.Release();
        g.Step();
    }

    /// <summary>A rub from left to right across the rope, <paramref name="dy"/> world units below its middle.</summary>
    private void RubAcross(float dy = 0, float halfWidth = 1.5f)
    {
        var mid = L.erasureBaffle!.transform.position + new Vector3(0, -dy, 0);
        G.Drag(Screen(mid - new Vector3(halfWidth, 0, 0)), Screen(mid + new Vector3(halfWidth, 0, 0)), 15);
    }

    /// <summary>Up and down along the rope, a little past both ends.</summary>
    private void RubAlong()
    {
        var mid = L.erasureBaffle!.transform.position;
        var top = Screen(mid + new Vector3(0.05f, 0.6f, 0));
        var bottom = Screen(mid + new Vector3(-0.05f, -0.6f, 0));
        G.Press(top);
        G.Step();
        foreach (var (a, b) in new[] { (top, bottom), (bottom, top) })
            for (int i = 1; i <= 10; i++)
            {
                G.Move(Vector2.Lerp(a, b, i / 10f));
                G.Step();
            }
        G.Release();
        G.Step();
    }

    [Theory]
    [InlineData(true)]   // up and down along it
    [InlineData(false)]  // to and fro across it
    public void Rubbing_the_rope_out_drops_the_sack_into_the_bin_and_the_balloon_bobs_up(bool along)
    {
        float sackY = L.rubbish!.transform.position.Y;
        float balloonY = Obj("rig").transform.position.Y;
        if (along) RubAlong();
        else Win(P);
        Assert.False(L.erasureBaffle!.gameObject.activeSelf);
        Assert.False(L.eraserInput!.enabled);
        G.StepSeconds(0.6f);
        Assert.Equal(L.target!.transform.position.Y, L.rubbish.transform.position.Y, 3);
        Assert.True(L.rubbish.transform.position.Y < sackY);
        Assert.Equal("level17A_woman_Save", L.girlAnimator!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
        Assert.True(Obj("rig").transform.position.Y > balloonY + 0.15f);
        Assert.True(Obj("eyes_happy").activeSelf);
    }

    public enum Touch { Tap, StillPress, OneStrokeAcross }

    [Theory]
    [InlineData(Touch.Tap)]
    [InlineData(Touch.StillPress)]
    [InlineData(Touch.OneStrokeAcross)]
    public void A_tap_a_still_press_or_one_stroke_on_the_middle_of_the_rope_is_no_rub(Touch touch)
    {
        var mid = Screen(L.erasureBaffle!.transform.position);
        switch (touch)
        {
            case Touch.Tap: G.Tap(mid); break;
            case Touch.StillPress: G.Press(mid); G.StepSeconds(1); G.Release(); break;
            default: RubAcross(); break;
        }
        AssertNoOutcome(1.5f);
        Assert.True(L.erasureBaffle!.gameObject.activeSelf);
        // What was rubbed stays rubbed: the rest of a rub finishes it.
        Assert.True(L.erasureBaffle.curFillValue < 1f);
        RubAlong();
        AssertWins();
    }

    [Theory]
    [InlineData(0.4f, 0.05f)]  // a touch at the rope's lower end
    [InlineData(2.5f, 1.5f)]  // rubbing the grass below the sack
    [InlineData(-2.5f, 1.5f)] // rubbing the balloon
    public void Rubbing_too_little_or_somewhere_else_leaves_the_rope_holding(float dy, float halfWidth)
    {
        float sackY = L.rubbish!.transform.position.Y;
        RubAcross(dy, halfWidth);
        AssertNoOutcome(1.5f);
        Assert.True(L.erasureBaffle!.gameObject.activeSelf);
        Assert.Equal(sackY, L.rubbish.transform.position.Y, 3);
    }
}

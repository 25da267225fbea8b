using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Painting;

/// <summary>
/// A level whose answer lies under a strip-shaped cover, 5 x 0.2 units (500 x 20 pixels) across the screen
/// centre, rubbed with a brush taller than the strip: each pixel the finger moves right uncovers one more column,
/// a five-hundredth of the cover.
/// </summary>
public sealed class CoverLevel : LevelItem
{
    public static readonly List<string> Log = new();
    public ErasureBaffle? cover;
    public bool withCounter = true;
    public bool openInPlay = true;

    public override void Initialized()
    {
        base.Initialized();
        cover!.erasureEvent.AddListener(b => { Log.Add("erased:" + b.name); this.SuccessEnding(0, 0.5f, 0.5f); });
        cover.Init();
    }

    public override void Play()
    {
        base.Play();
        if (openInPlay) cover!.OpenEraser(null);
    }

    public static Prefab Template(bool counter = true, bool open = true) => new("Cover", parent =>
    {
        var root = new SceneObject("CoverLevel", parent);
        var level = root.AddComponent<CoverLevel>();
        level.cover = ErasureBaffle.Create(root.transform, "Strip", new Vector2(5, 0.2f), Color.Hex("#B8B2C2"), brushRadius: 0.5f);
        if (!counter) EngineObject.DestroyImmediate(level.cover.GetComponent<Engine.Painting.ChangeCounter>());
        level.openInPlay = open;
        return root;
    });
}

public class ErasureBaffleTests : IDisposable
{
    private HeadlessGame? _g;

    private HeadlessGame G => _g!;

    private ErasureBaffle Boot(bool counter = true, bool open = true)
    {
        CoverLevel.Log.Clear();
        _g = HeadlessGame.Boot(new BootConfig { Levels = new[] { CoverLevel.Template(counter, open) }, Network = () => Reachability.LocalArea });
        G.PlayFromStartScreen();
        return ((CoverLevel)LevelManager.Instance.curLevelItem!).cover!;
    }

    public void Dispose() => _g?.Dispose();

    /// <summary>Screen point of a world x on the strip's centre line.</summary>
    private static Vector2 On(float worldX) => HeadlessGame.WorldToScreen(new Vector3(worldX, 0, 0));

    private static float Covered(ErasureBaffle b) => b._meshRenderer!.RemainingFraction;

    [Fact]
    public void Rubbing_away_79_percent_does_nothing_and_reaching_80_removes_the_cover_and_tells_the_level_once()
    {
        var cover = Boot();
        var counter = cover.changeCounter!;
        // From the left of the strip to where about 79 % of it is gone.
        G.Press(On(-3f));
        G.Step();
        var at = On(-3f);
        while (Covered(cover) > 0.212f)
        {
            at += new Vector2(4, 0);
            G.Move(at);
            G.Step();
        }
        G.Step(2);
        Assert.InRange(counter.ratio, 0.2f, 0.212f);
        Assert.True(cover.gameObject.activeSelf);
        Assert.Empty(CoverLevel.Log);

        // One pixel at a time: the cover stays while more than 20 % is left and goes at the first count at or below it.
        int guard = 0;
        while (cover.gameObject.activeSelf && guard++ < 40)
        {
            at += new Vector2(1, 0);
            G.Move(at);
            G.Step();
            if (cover.gameObject.activeSelf) Assert.True(cover.curFillValue > 0.2f, $"still there at {cover.curFillValue}");
        }
        Assert.False(cover.gameObject.activeSelf);
        Assert.InRange(cover.curFillValue, 0.195f, 0.2f); // gone at the first count at or below a fifth
        Assert.True(cover._isClear);
        Assert.False(cover.touchPainter!.enabled);

        // Rubbing on, and the whole win sequence, raise nothing more.
        G.Drag(at, On(3f), 10);
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem!._isPass, 3));
        G.StepSeconds(1.5f);
        Assert.Equal(new[] { "erased:Strip" }, CoverLevel.Log);
    }

    [Fact]
    public void Nothing_is_rubbed_while_the_game_is_paused_and_rubbing_goes_on_once_it_runs_again()
    {
        var cover = Boot();
        GameState.GamePause();
        G.Drag(On(-2.4f), On(2.4f), 10);
        Assert.False(cover._collider!.enabled);
        Assert.Equal(1f, Covered(cover));

        GameState.GameStart();
        G.Step();
        Assert.True(cover._collider.enabled);
        G.Drag(On(-2.4f), On(2.4f), 10);
        G.Step(2);
        Assert.False(cover.gameObject.activeSelf);
        Assert.Single(CoverLevel.Log);
    }

    [Fact]
    public void Before_it_is_armed_the_cover_can_be_rubbed_but_not_finished()
    {
        var cover = Boot(open: false);
        cover._isClear = true; // as after creation: Init has not run
        cover.SetOpen(true);
        G.Drag(On(-2.4f), On(1.5f), 10); // about 90 % rubbed away
        G.Step(2);
        Assert.InRange(Covered(cover), 0.05f, 0.15f);
        Assert.True(cover.gameObject.activeSelf);
        Assert.Empty(CoverLevel.Log);

        // Armed later, it finishes at its next count.
        cover.OpenEraser(null);
        G.Step(2);
        Assert.False(cover.gameObject.activeSelf);
        Assert.Single(CoverLevel.Log);
    }

    [Fact]
    public void A_cover_without_a_change_counter_is_rubbed_away_but_never_completes()
    {
        var cover = Boot(counter: false);
        G.Drag(On(-2.4f), On(2.4f), 10);
        G.Step(2);
        Assert.True(Covered(cover) < 0.05f);
        Assert.True(cover.gameObject.activeSelf);
        Assert.Empty(CoverLevel.Log);
    }

    [Fact]
    public void Opening_the_eraser_twice_with_the_same_callback_calls_it_once()
    {
        var cover = Boot(open: false);
        int calls = 0;
        Action<ErasureBaffle> cb = _ => calls++;
        cover.OpenEraser(cb);
        cover.OpenEraser(cb);
        G.Drag(On(-2.4f), On(2.4f), 10);
        G.Step(2);
        Assert.Equal(1, calls);
        Assert.Single(CoverLevel.Log);
    }
}

/*
 * Checks the timing, order and wrapping of components that cycle through sprites or sprite labels.
 * The timing tests build a part with Part, advance the scene with Step at a fixed 1/60 s, and
 * compare the labels and frames noted by RecordingSwap through AssertShows, so durations are
 * asserted as frame counts. Time, Input and SpriteSwap.Resolve are static: the constructor resets
 * the first two, and the test that sets Resolve puts it back to null.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

/// <summary>A sprite-swap part that records what it was asked to show.</summary>
public sealed class RecordingSwap : Behaviour, ISpriteSwap
{
    public string category = "eyes";
    public readonly List<(int frame, string label)> Shown = new();
    public readonly HashSet<string> Known = new();

    public string GetCategory() => category;

    public bool SetCategoryAndLabel(string category, string label)
    {
        // An empty Known accepts every label; once it has entries, an unlisted label returns false
        // and leaves category and Shown as they were.
        if (Known.Count > 0 && !Known.Contains(label)) return false;
        this.category = category;
        Shown.Add((Time.frameCount, label));
        return true;
    }
}

/// <summary>Sprite cyclers on a bare scene stepped at 60 frames a second.</summary>
public class SpriteCyclerTests
{
    private readonly Scene _scene;

    public SpriteCyclerTests()
    {
        Time.Reset();
        Input.Reset();
        _scene = new Scene();
        _scene.MakeActive();
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++) _scene.Step(1f / 60f, FrameInput.None);
    }

    /// <summary>A part with its swap component and a cycler set up before it wakes, as a template would have it.</summary>
    private (T cycler, RecordingSwap swap) Part<T>(Action<T> setUp) where T : Behaviour, new()
    {
        using (_scene.Build())
        {
            var o = new SceneObject("part", null, _scene);
            o.AddComponent<SpriteRenderer>();
            var swap = o.AddComponent<RecordingSwap>();
            var c = o.AddComponent<T>();
            setUp(c);
            // Returning leaves the using block, so the build scope closes before the caller gets
            // the pair, and a test can read curOpenLabel or category without a Step.
            return (c, swap);
        }
    }

    /// <summary>The labels shown, and the frames between one and the next (one frame of slack for float sums).</summary>
    private static void AssertShows(RecordingSwap swap, int firstFrame, params (string label, int framesAfter)[] expected)
    {
        // Only the first expected.Length labels are compared, so a cycler may go on to show more;
        // showing fewer fails here, before the index lookups below.
        Assert.Equal(expected.Select(e => e.label), swap.Shown.Take(expected.Length).Select(s => s.label));
        // The first label is held to firstFrame and its own framesAfter is not read, which is why
        // callers pass 0 there.
        Assert.InRange(swap.Shown[0].frame, firstFrame, firstFrame + 1);
        for (int i = 1; i < expected.Length; i++)
            Assert.InRange(swap.Shown[i].frame - swap.Shown[i - 1].frame, expected[i].framesAfter - 1, expected[i].framesAfter + 1);
    }

    [Fact]
    public void Eyes_close_for_0_3_s_and_open_for_1_5_s()
    {
        var (eyes, swap) = Part<SwipeEyes>(e => e.eyesLabels = new List<string> { "open", "happy" });
        Assert.Equal("open", eyes.curOpenLabel);
        // The four labels fall near frames 1, 19, 109 and 127, so 200 frames cover them.
        Step(200);
        AssertShows(swap, 1, ("close", 0), ("open", 18), ("close", 90), ("open", 18));
    }

    [Fact]
    public void A_new_open_look_shows_at_once_and_leaves_the_countdown_running()
    {
        var (eyes, swap) = Part<SwipeEyes>(e => e.eyesLabels = new List<string> { "open", "happy" });
        Step(30);
        float left = eyes._curTime;
        eyes.ReplaceOpenEyesByIndex(7);
        Assert.Equal((30, "happy"), swap.Shown[^1]);
        Assert.Equal(left, eyes._curTime);
        Assert.False(eyes._isClose);
        Step(100);
        // Index 7 is past the two labels and lands on the last, "happy", at frame 30, 11 frames
        // after the eyes opened. The 90-frame open time still ends near frame 109, so 79 remain; a
        // restarted countdown would give 90.
        AssertShows(swap, 1, ("close", 0), ("open", 18), ("happy", 11), ("close", 79), ("happy", 18));

        eyes.ReplaceOpenEyesByLabel("close");
        int from = swap.Shown.Count;
        Step(200);
        Assert.All(swap.Shown.Skip(from), s => Assert.Equal("close", s.label));
    }

    [Fact]
    public void Label_cycles_hold_close_frames_half_a_second_and_skip_the_last_when_asked()
    {
        var (cycler, swap) = Part<SwipeSpriteResolverLable>(c =>
        {
            c.labels = new List<string> { "close", "open", "love" };
            c.isIgnoreLast = true;
        });
        Assert.Equal("eyes", cycler.category);
        Step(300);
        // The first recorded change is to the second label, after the 30 frames that "close"
        // holds. With isIgnoreLast the cycle wraps from "open" to "close", so "love" stays out
        // until it is asked for.
        AssertShows(swap, 30, ("open", 0), ("close", 90), ("open", 30), ("close", 90), ("open", 30));
        cycler.ShowLastSpriteAndStopUpdate();
        Step(200);
        Assert.Equal("love", swap.Shown[^1].label);
        Assert.False(cycler.isUpdate);
    }

    [Fact]
    public void A_part_without_its_own_swap_component_uses_the_one_the_scene_resolves()
    {
        var elsewhere = new SceneObject("library", null, _scene).AddComponent<RecordingSwap>();
        // Differs from the default "eyes", so the category check below shows that the cycler found
        // this swap.
        elsewhere.category = "mouth";
        SpriteSwap.Resolve = o => o.name == "face" ? elsewhere : null;
        try
        {
            SwipeSpriteResolverLable cycler;
            using (_scene.Build())
            {
                var face = new SceneObject("face", null, _scene);
                cycler = face.AddComponent<SwipeSpriteResolverLable>();
                cycler.labels = new List<string> { "smile", "open" };
            }
            Assert.Equal("mouth", cycler.category);
            Step(100);
            Assert.Equal("open", elsewhere.Shown[0].label);
        }
        finally { SpriteSwap.Resolve = null; }
    }

    [Theory]
    [InlineData(false, new[] { "b", "c", "a", "b", "c", "a" })]
    [InlineData(true, new[] { "b", "a", "b", "a", "b", "a" })]
    public void The_next_label_starts_at_the_second_and_wraps(bool ignoreLast, string[] expected)
    {
        var (cycler, _) = Part<SwipeSpriteResolverLable>(c => c.labels = new List<string> { "a", "b", "c" });
        // Each call moves the cycler on by one. Select is lazy, so the calls run only as
        // Assert.Equal reads got, and reading it again would carry on from there. No Step runs, so
        // the timer cannot advance the index in between.
        var got = Enumerable.Range(0, 6).Select(_ => cycler.GetLabelByIndex(ignoreLast));
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Sprite_stepping_wraps_and_clamps()
    {
        var o = new SceneObject("dog", null, _scene);
        var r = o.AddComponent<SpriteRenderer>();
        var sw = o.AddComponent<SwipeSprite>();
        var sprites = new[] { "art/ui/tile.svg", "art/ui/tile_locked.svg", "art/ui/tile_star.svg" }.Select(p => Assets.Sprite(p)).ToList();
        sw.sprites.AddRange(sprites);
        // 99 clamps to index 2, from which NextSprite wraps to 0; later -4 clamps to 0 from index
        // 1.
        sw.UpdateSpriteByIndex(99);
        Assert.Same(sprites[2], r.sprite);
        Assert.Equal(2, sw.selectIndex);
        sw.NextSprite();
        Assert.Same(sprites[0], r.sprite);
        sw.NextSprite();
        Assert.Same(sprites[1], r.sprite);
        sw.UpdateSpriteByIndex(-4);
        Assert.Same(sprites[0], r.sprite);

        sw.sprites.Clear();
        // With an empty list both calls leave the renderer on its last sprite.
        sw.NextSprite();
        sw.UpdateSpriteByIndex(1);
        Assert.Same(sprites[0], r.sprite);
    }

    [Fact]
    public void A_sprite_list_holder_answers_none_when_empty()
    {
        var holder = new SwichSprite();
        Assert.Null(holder.SelectFirstSprite());
        Assert.Null(holder.SelectSpriteByIndex(3));
        var a = Assets.Sprite("art/ui/tile.svg");
        var b = Assets.Sprite("art/ui/tile_locked.svg");
        holder.sprites = new List<Sprite> { a, b };
        Assert.Same(a, holder.SelectFirstSprite());
        Assert.Same(b, holder.SelectLastSprite());
        // With two sprites, 3 clamps to index 1 and -1 to index 0.
        Assert.Same(b, holder.SelectSpriteByIndex(3));
        Assert.Same(a, holder.SelectSpriteByIndex(-1));
    }
}

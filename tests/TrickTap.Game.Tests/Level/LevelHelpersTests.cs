/*
 * Runs LevelHelpers.FadeOut on a small hand-built sprite tree in a headless game booted with an
 * empty level list, and reads the colours midway and after the end.
 */
using TrickTap.Game.Level;

namespace TrickTap.Game.Tests.Level;

public class LevelHelpersTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });

    public void Dispose() => _g.Dispose();

    private SpriteRenderer Sprite(string name, Transform? parent, Color colour)
    {
        var o = new SceneObject(name, parent, _g.Scene);
        var r = o.AddComponent<SpriteRenderer>();
        r.color = colour;
        return r;
    }

    [Fact]
    public void Fading_a_thing_out_clears_every_sprite_shown_on_it_and_leaves_hidden_ones_alone()
    {
        var bird = Sprite("bird", null, new Color(1, 0.5f, 0.5f, 1));
        var wing = Sprite("wing", bird.transform, Color.white);
        var stars = Sprite("stars", wing.transform, Color.white);
        var spare = Sprite("spare", bird.transform, Color.white);
        spare.gameObject.SetActive(false);

        LevelHelpers.FadeOut(bird.transform, 0.8f);
        _g.StepSeconds(0.4f);
        Assert.InRange(wing.color.a, 0.05f, 0.95f);
        // 0.4 s and 0.5 s make 0.9 s, just past the 0.8 s fade, so the final colours are exact.
        _g.StepSeconds(0.5f);

        // The bird starts tinted (1, 0.5, 0.5), so this also requires the fade to end at
        // transparent white.
        foreach (var r in new[] { bird, wing, stars })
            Assert.Equal(new Color(1, 1, 1, 0), r.color);
        Assert.Equal(Color.white, spare.color);
    }
}

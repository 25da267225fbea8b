/*
 * Checks that the images of an expected folder are made ahead in small batches. Assets is static,
 * so the constructor points it at a temporary folder and Dispose puts it back; the SpriteMade
 * event shows what was made and when.
 */
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

public sealed class ExpectedImagesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "tricktap-expect-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this still holds the root from before
    /// the test.
    /// </summary>
    private readonly string _oldRoot = Assets.Root;
    private readonly List<Sprite> _made = new();

    public ExpectedImagesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "art", "lv"));
        foreach (var name in new[] { "b.svg", "a.svg", "notes.md" })
            File.WriteAllText(Path.Combine(_root, "art", "lv", name), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"/>");
        Assets.Root = _root;
        Assets.ClearCache();
        Assets.SpriteMade += _made.Add;
    }

    public void Dispose()
    {
        Assets.SpriteMade -= _made.Add;
        Assets.PreparesAhead = false;
        Assets.ClearCache();
        Assets.Root = _oldRoot;
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_folder_is_made_known_a_few_images_a_frame_in_name_order()
    {
        Assets.PreparesAhead = true;
        Assets.ExpectFolder("art/lv/");
        Assets.ExpectFolder("art/missing");
        // Only the two svg files count: notes.md is passed over, and the missing folder adds
        // nothing and does not throw.
        Assert.Equal(2, Assets.ExpectedCount);
        Assets.MakeExpected(1);
        Assert.Equal(new[] { "art/lv/a.svg" }, _made.Select(s => s.Path));
        // The limit may exceed what is left, which is one image.
        Assets.MakeExpected(5);
        Assert.Equal(new[] { "art/lv/a.svg", "art/lv/b.svg" }, _made.Select(s => s.Path));
        Assert.Equal(new System.Numerics.Vector2(40, 20), _made[1].PixelSize);
    }

    [Fact]
    public void Nothing_is_queued_unless_the_host_makes_images_ahead()
    {
        Assets.ExpectFolder("art/lv");
        Assert.Equal(0, Assets.ExpectedCount);
    }
}

/*
 * Opens the toolbox in level A42 and drags fire, hammer and shears to a doorway, checking that
 * they work in that order only. The level's index counts the tools used, and _isOperate is true
 * while one is at work; a tool out of turn or let go during that time slides back and can be tried
 * again. The tests follow the wall, glass and curtain through their timed effects by stepping the
 * game. They also check where the fire may be let go and that tools cannot be dragged before they
 * have risen.
 */
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelA42Tests : PlaythroughBase
{
    public LevelA42Tests() : base(LevelA42Template.Prefab) { }

    private LevelA42 L => (LevelA42)Level;

    /// <summary>Open the toolbox, then fire, hammer and shears onto the doorway, each once the last is done.</summary>
    [WinningMove(typeof(LevelA42))]
    internal static void Win(LevelDriver p)
    {
        // Each wait is needed: the tools can be taken only after rising, and a tool let go before
        // the last one has finished bounces back.
        p.Tap("toolsBtn");
        p.G.StepSeconds(0.4f);
        var door = p.Pos("targetPoint");
        p.Drag("dragFire", door);
        p.G.StepSeconds(1.3f);
        p.Drag("dragHammer", door);
        p.G.StepSeconds(1.0f);
        p.Drag("dragShears", door);
    }

    private void OpenToolbox()
    {
        P.Tap("toolsBtn");
        G.StepSeconds(0.4f);
    }

    /// <summary>
    /// Any letter other than F or H gives the shears, so the order strings in the tests must keep
    /// to F, H and S.
    /// </summary>
    private DragObject Tool(char t) => t switch { 'F' => L.dragFire!, 'H' => L.dragHammer!, _ => L.dragShears! };

    /// <summary>Drags a tool from where it lies and lets go at a point, as a player would.</summary>
    private void UseAt(char t, Vector3 at) => G.Drag(Screen(Tool(t).gameObject.name), Screen(at), 20);

    [Fact]
    public void Fire_then_hammer_then_shears_get_through_wall_glass_and_curtain_to_the_cake()
    {
        Assert.All(L.btnTrans, b => Assert.False(b.activeSelf));
        OpenToolbox();
        Assert.False(Obj("toolsBtn").activeSelf);
        for (int i = 0; i < 3; i++)
            Assert.True(Vector3.Distance(L.btnTrans[i].transform.position, LevelArt.World(new[] { LevelA42Art.BtnTrans0, LevelA42Art.BtnTrans1, LevelA42Art.BtnTrans2 }[i].Centre)) < 0.01f);
        var door = Pos("targetPoint");

        UseAt('F', door);
        G.StepSeconds(0.3f);
        Assert.True(L.fireEffectAnimator!.gameObject.activeSelf);
        Assert.False(L.dragFire!.gameObject.activeSelf);
        G.StepSeconds(1f);
        Assert.Equal(0f, L.wallSpriteRender!.color.a, 2);
        // The burnt wall is only faded out, its object stays active. The cleared _isOperate is
        // what lets the hammer in next.
        Assert.True(L.wallSpriteRender.gameObject.activeSelf);
        Assert.False(L._isOperate);

        UseAt('H', door);
        G.StepSeconds(0.3f);
        Assert.True(L.breakGlassEffect!.activeSelf);
        G.StepSeconds(0.15f);
        Assert.False(L.breakGlassEffect.activeSelf);
        // At 0.45 s only the picture of the glass is off while the shards show; the object itself
        // is still active and must be gone by 1.0 s.
        Assert.False(L.glass!.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(L.glassChipTran!.activeInHierarchy);
        var chip = L.glassChipTran.transform.Children.First();
        var before = chip.position;
        G.StepSeconds(0.3f);
        Assert.True(Vector3.Distance(before, chip.position) > 0.3f, "the shards did not fall away");
        G.StepSeconds(0.25f);
        Assert.False(L.glass.activeSelf);

        UseAt('S', door);
        // The shears decide the level as soon as they are let go. Their cutting and the curtain's
        // going are played out afterwards.
        Assert.True(Level.IsDecided);
        G.StepSeconds(0.3f);
        Assert.True(L.shearsMode!.activeSelf);
        Assert.True(L.curtain!.activeSelf);
        G.StepSeconds(0.8f);
        Assert.False(L.curtain.activeSelf);
        Assert.True(MathF.Abs(L.shearsMode.transform.position.X - L.shearsTarget!.transform.position.X) < 0.01f);
        AssertWins();
    }

    [Theory]
    [InlineData("H", 0)]        // the hammer first bounces back
    [InlineData("S", 0)]        // so do the shears
    [InlineData("FS", 1)]       // shears before the hammer
    [InlineData("HSF", 1)]      // two wrong ones, then the right one
    [InlineData("FHS", 3)]
    public void Only_the_next_tool_in_the_order_is_used_and_the_others_bounce_back(string order, int used)
    {
        // Traced for "HSF": H and S come back and leave index at 0, then F is taken and index ends
        // at 1.
        OpenToolbox();
        var door = Pos("targetPoint");
        foreach (char t in order)
        {
            var tool = Tool(t);
            var home = tool.transform.position;
            int before = L.index;
            UseAt(t, door);
            G.StepSeconds(0.5f);
            // A rise in index is the sign that a tool was taken, so the bounce is checked only for
            // the ones refused.
            bool accepted = L.index > before;
            if (!accepted)
            {
                Assert.True(Vector3.Distance(home, tool.transform.position) < 0.01f, $"{t} did not come back");
                Assert.True(tool.isOpen, $"{t} cannot be tried again");
            }
            // Makes 1.5 s in all per tool, longer than the fire's 1.3 s, so a refusal here is due
            // to the order and never to another tool still at work.
            G.StepSeconds(1f);   // whatever was used has done its work
        }
        Assert.Equal(used, L.index);
        if (used == 3) AssertWins();
        else AssertNoOutcome(1);
    }

    public enum Place { TheDoor, FarLeftFloor, WhereItLay, UnderTheTopBar }

    [Theory]
    [InlineData(Place.TheDoor)]
    [InlineData(Place.FarLeftFloor)]
    [InlineData(Place.WhereItLay)]
    [InlineData(Place.UnderTheTopBar)]
    public void The_fire_let_go_anywhere_is_used(Place place)
    {
        OpenToolbox();
        var from = Screen("dragFire");
        var to = place switch
        {
            Place.TheDoor => Screen(Pos("targetPoint")),
            Place.FarLeftFloor => HeadlessGame.DesignToScreen(40, 1060),
            Place.WhereItLay => from + new Vector2(3, 0),
            _ => HeadlessGame.DesignToScreen(375, 60),
        };
        G.Drag(from, to, 20);
        G.StepSeconds(0.3f);
        Assert.Equal(1, L.index);
        Assert.True(L.fireEffectAnimator!.gameObject.activeSelf);
    }

    [Fact]
    public void A_tool_let_go_while_another_is_at_work_bounces_back_and_works_once_that_is_done()
    {
        OpenToolbox();
        var door = Pos("targetPoint");
        UseAt('F', door);
        G.StepSeconds(0.1f);
        Assert.True(L._isOperate);
        var home = L.dragHammer!.transform.position;
        UseAt('H', door);
        G.StepSeconds(0.5f);
        // The hammer is next in order, but the fire is still burning, so the count stays at one
        // and the hammer returns home.
        Assert.Equal(1, L.index);
        Assert.True(Vector3.Distance(home, L.dragHammer.transform.position) < 0.01f);
        G.StepSeconds(0.6f);
        Assert.False(L._isOperate);
        UseAt('H', door);
        Assert.Equal(2, L.index);
    }

    [Fact]
    public void The_tools_cannot_be_taken_before_the_toolbox_is_open_nor_while_they_rise()
    {
        // Aims at the spot from the art data, as the tools are still hidden at this point.
        G.Tap(HeadlessGame.DesignToScreen(LevelA42Art.DragFire.X, LevelA42Art.DragFire.Y));
        AssertNoOutcome(0.5f);
        Assert.False(L.btnTrans[0].activeSelf);
        P.Tap("toolsBtn");
        G.Step(3);
        var fire = L.dragFire!;
        // Starts three frames after the toolbox was tapped, while the fire is still rising; the
        // press must not even begin a drag.
        G.Drag(Screen("dragFire"), Screen(Pos("targetPoint")), 6);
        Assert.Equal(0, L.index);
        Assert.False(DragObject.isDrag);
        G.StepSeconds(0.4f);
        Assert.True(fire.isOpen);
    }
}

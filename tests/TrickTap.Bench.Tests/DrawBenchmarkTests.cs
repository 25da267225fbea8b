/*
 * Runs the drawing benchmark's long stroke and pile directly, then parses the replay texts made
 * for the window and counts their pointer events.
 */
namespace TrickTap.Bench.Tests;

public class DrawBenchmarkTests
{
    [Fact]
    public void The_long_stroke_records_a_point_a_frame_and_the_pile_comes_to_rest()
    {
        var s = DrawBenchmark.LongStroke(points: 60);
        Assert.Equal(60, s.Points);
        var p = DrawBenchmark.Pile(strokes: 6, restFrames: 30);
        Assert.Equal(6, p.Strokes);
        Assert.Equal(6, p.Asleep);
        // Six strokes must average more than ten segments each, so over 60 in all.
        Assert.True(p.Segments > 6 * 10);
    }

    [Fact]
    public void The_replays_for_the_window_parse_and_draw_what_they_say()
    {
        var stroke = Engine.InputRecording.Parse(new StringReader(DrawBenchmark.LongStrokeReplay(200)));
        // The press supplies the first point, so 200 points need only 199 moves.
        Assert.Equal(200, stroke.Count(e => e.Action == Engine.PointerAction.Move) + 1);
        var pile = Engine.InputRecording.Parse(new StringReader(DrawBenchmark.PileReplay(30)));
        Assert.Equal(30, pile.Count(e => e.Action == Engine.PointerAction.Down));
        Assert.All(pile, e => Assert.InRange(e.Design.Y, 175, 1130));
    }
}

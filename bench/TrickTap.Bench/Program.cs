using TrickTap.Bench;

// One table, the same every run: each figure says what it measures and its unit.
var only = args.Length > 0 ? args[0] : null;
// The game's own diagnostic lines would break up the table.
TrickTap.Game.Core.GameLog.Sink = _ => { };
TrickTap.Engine.Rendering.Assets.Log = _ => { };
var table = new Table();
foreach (var b in Benchmarks.All)
{
    if (only is not null && !b.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
    try { b.Run(table); }
    catch (Exception e) { table.Add(b.Name, "failed", e.GetType().Name + ": " + e.Message, ""); }
}
table.Print(Console.Out);

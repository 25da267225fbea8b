using TrickTap.Content.UI.Select;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Select;

/// <summary>A level with nothing in it: the level select only needs something to load.</summary>
public sealed class PlainLevel : LevelItem
{
    public static Prefab Template(int n) => new("Plain" + n, parent =>
    {
        var o = new SceneObject("Plain" + n, parent);
        o.AddComponent<PlainLevel>();
        return o;
    });

    public static IReadOnlyList<Prefab> Templates(int count) => Enumerable.Range(1, count).Select(Template).ToList();
}

/// <summary>A rewarded video that answers at once with a set result and counts the requests.</summary>
public sealed class FakeVideo
{
    public bool Answer = true;
    public int Requests;

    public void Install() => SelectServices.ShowReward = cb =>
    {
        Requests++;
        cb?.Invoke(Answer);
    };
}

/// <summary>The whole game, booted headless with plain levels, with the select screens built on its canvas.</summary>
public sealed class SelectGame : IDisposable
{
    public HeadlessGame G { get; }
    public FakeVideo Video { get; } = new();
    public LevelSelectPanel Select { get; }
    public DailPanel Daily { get; }
    public Transform Canvas { get; }

    public SelectGame(int levels, DateTime? now = null)
    {
        G = HeadlessGame.Boot(new BootConfig { Levels = PlainLevel.Templates(levels), Network = () => Reachability.LocalArea });
        // After the boot, which may set these up for the real game.
        Clock.Now = now ?? new DateTime(2024, 3, 5, 10, 15, 30);
        SelectServices.Reset();
        SelectText.UseChinese = static () => false;
        Video.Install();
        G.Step();
        // The loading screen would open the start screen or the daily panel on its own after 2 s.
        UIManager.Instance.loadingPlane?.Close();
        Canvas = G.Scene.Find("Canvas")!.transform;
        var ui = UIManager.Instance;
        Select = (LevelSelectPanel)ui.levelSelectPanel!;
        Daily = (DailPanel)ui.dailPanel!;
        // Again, now that the clock is set.
        Select.Initialized();
        Daily.Initialized();
        G.Step();
    }

    public void Dispose()
    {
        G.Dispose();
        SelectServices.Reset();
        Clock.Reset();
    }

    public static void SetProgress(int current, int unlocked)
    {
        Settings.SetInt(Data.UNLOOK_LEVEL, unlocked);
        Settings.SetInt(Data.CUR_LEVEL, current);
    }

    /// <summary>Where a player touches an interface element: the centre of its rectangle on the screen.</summary>
    public static Vector2 ScreenOf(Component c)
    {
        var r = c.GetComponent<UIRect>() ?? throw new InvalidOperationException(c.gameObject.name + " has no rectangle");
        var lr = r.localRect;
        return Vector2.Transform(new Vector2(lr.x + lr.width / 2, lr.y + lr.height / 2), r.LocalToScreenMatrix());
    }

    public void TapElement(Component c) => G.Tap(ScreenOf(c));

    // ---- the level select ----

    public LevelItemView CentrePage => Select.CurPage!;

    public LevelBtnViewItem Small(int a) => CentrePage._levelBtnViewItems[a - 1];

    public LevelItemSpecificView Big => CentrePage._itemSpecificView!;

    public string PageText => Select.curPageText!.text;

    /// <summary>A point on the drag strip beside the page window, where no tile lies.</summary>
    public static Vector2 StripPoint => HeadlessGame.DesignToScreen(80, 650);

    /// <summary>Drags along the strip by dx screen pixels in a few frames, releases, and lets the carousel settle.</summary>
    public void Swipe(float dx, float settle = 0.6f)
    {
        var from = StripPoint;
        G.Drag(from, from + new Vector2(dx, 0), frames: 6);
        G.StepSeconds(settle);
    }

    public void OpenSelect(int current, int unlocked)
    {
        SetProgress(current, unlocked);
        Select.Open();
        G.Step();
    }

    public static IEnumerable<int> ShownNumbers(LevelItemView page) =>
        page._levelBtnViewItems.Where(t => t.gameObject.activeSelf).Select(t => t._curIndex);
}

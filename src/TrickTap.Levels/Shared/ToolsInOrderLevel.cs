using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// What the twins LevelA42 and LevelA42_s play alike: fire, hammer and shears, used in that order, burn the wall,
/// break the glass and cut the curtain. A tool let go is used when it is the next one and no other is at work;
/// otherwise it bounces back and can be tried again.
/// </summary>
public abstract class ToolsInOrderLevel : LevelItem
{
    public DragObject? dragFire;
    public DragObject? dragHammer;
    public DragObject? dragShears;
    public SceneObject? targetPoint;
    public SpriteRenderer? wallSpriteRender;
    public Animator? fireEffectAnimator;
    public SceneObject? glass;
    public SceneObject? breakGlassEffect;
    public SceneObject? glassChipTran;
    public SceneObject? curtain;
    public SceneObject? shearsMode;
    public SceneObject? shearsTarget;
    public int index;
    public bool _isOperate;

    private static readonly Color Gone = new(1, 1, 1, 0);

    protected IEnumerable<DragObject> Tools()
    {
        if (dragFire is not null) yield return dragFire;
        if (dragHammer is not null) yield return dragHammer;
        if (dragShears is not null) yield return dragShears;
    }

    protected void SubscribeTools()
    {
        foreach (var t in Tools()) t.dragObjectEvent.AddListener(OnDragTools, this);
    }

    /// <summary>Where the tool let go at <paramref name="status"/> -1 is judged; the place does not matter.</summary>
    public void OnDragTools(SceneObject pick, int status)
    {
        if (status != -1) return;
        var tool = Tools().FirstOrDefault(t => ReferenceEquals(t.gameObject, pick));
        if (tool is null) return;
        var next = index switch { 0 => dragFire, 1 => dragHammer, 2 => dragShears, _ => null };
        if (!ReferenceEquals(tool, next) || _isOperate)
        {
            BounceBack(tool);
            return;
        }
        _isOperate = true;
        index += 1;
        // The shears let go in their turn are the winning move; their cut plays it out.
        if (index == 3 && !DecideWin()) return;
        if (tool.GetComponent<Collider2D>() is { } hit) hit.enabled = false;
        tool.isOpen = false;
        int used = index;
        tool.transform.TweenMove(targetPoint?.transform.position ?? tool.transform.position, 0.2f).OnComplete(() =>
        {
            tool.gameObject.SetActive(false);
            switch (used)
            {
                case 1: FireWall(); break;
                case 2: HammerBreakGlass(); break;
                default: ShearCurtain(); break;
            }
        });
    }

    /// <summary>Not its turn: the tool knocks against what is in the way and returns to where its drag began.</summary>
    private void BounceBack(DragObject tool)
    {
        tool.isOpen = false;
        tool.transform.KillTweens(complete: true);
        tool.transform.PunchRotation(new Vector3(0, 0, 25), 0.4f, 6);
        tool.Back();
        if (_isOperate) return;
        var inTheWay = index switch { 0 => wallSpriteRender?.transform, 1 => glass?.transform, _ => curtain?.transform };
        if (inTheWay is not null && !Tweens.IsTweening(inTheWay)) inTheWay.PunchPosition(new Vector3(0.06f, 0, 0), 0.3f, 8);
    }

    public void FireWall()
    {
        fireEffectAnimator?.gameObject.SetActive(true);
        After(0.2f, () =>
        {
            if (wallSpriteRender is null) { FireDone(); return; }
            wallSpriteRender.TweenColor(Gone, 0.5f).OnComplete(() =>
            {
                // The planks are gone: a puff of smoke and a soot-black hole.
                if (targetPoint is not null) PoolMananger.Smoke(targetPoint.transform.position, new Vector3(3, 3, 1));
                var flame = fireEffectAnimator?.GetComponent<SpriteRenderer>();
                if (flame is null) { FireDone(); return; }
                flame.TweenColor(Gone, 0.2f).OnComplete(FireDone);
            });
        });
    }

    private void FireDone()
    {
        wallSpriteRender?.gameObject.SetActive(true);
        _isOperate = false;
        ActionEnded();
    }

    public void HammerBreakGlass()
    {
        breakGlassEffect?.SetActive(true);
        After(0.2f, () =>
        {
            breakGlassEffect?.SetActive(false);
            if (glass?.GetComponent<SpriteRenderer>() is { } pane) pane.enabled = false;
            glassChipTran?.SetActive(true);
            var from = breakGlassEffect?.transform.position ?? Vector3.Zero;
            var at = new Vector2(from.X, from.Y);
            if (glassChipTran is not null)
                foreach (var chip in glassChipTran.GetComponentsInChildren<Rigidbody2D>())
                {
                    var p = chip.transform.position;
                    chip.AddForceAtPosition((new Vector2(p.X, p.Y) - at) * 2, at);
                }
            After(0.5f, () =>
            {
                glass?.SetActive(false);
                _isOperate = false;
                ActionEnded();
            });
        });
    }

    public void ShearCurtain()
    {
        shearsMode?.SetActive(true);
        if (shearsMode is null || shearsTarget is null)
        {
            curtain?.SetActive(false);
            this.WinSequence(new Vector3(0, -2, 0), 1.2f, 1.2f);
            return;
        }
        shearsMode.transform.TweenMoveX(shearsTarget.transform.position.X, 0.6f).SetDelay(0.2f).OnComplete(() =>
        {
            // Snipped through: the curtain drops away in a puff.
            if (targetPoint is not null) PoolMananger.Smoke(targetPoint.transform.position, new Vector3(3, 3, 1));
            curtain?.SetActive(false);
            this.WinSequence(new Vector3(0, -2, 0), 1.2f, 1.2f);
        });
    }

    /// <summary>The fire or the hammer has done its work and the next tool may be used.</summary>
    protected virtual void ActionEnded() { }
}

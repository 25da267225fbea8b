using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace TrickTap.Levels;

/// <summary>
/// The crow and the water: three presses on the bottle tip it off the stump; it cracks where it lands, the water runs
/// out of its neck, and the crow drinks the spill.
/// </summary>
public class Level64 : LevelItem
{
    public ClickObject? click_water;
    public int i;
    public SceneObject? wuya;
    public SceneObject? pingzi;
    public SceneObject? pingzi_po;
    public SpriteRenderer? water_SR;
    /// <summary>The crack! burst where the bottle lands.</summary>
    public SceneObject? crack;
    public Transform? position;
    public bool _isWin;
    public bool _isDrink;

    public override void Initialized()
    {
        base.Initialized();
        click_water?.m_OnClick.AddListener(Click1);
    }

    private void Click1(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseDown) return;
        i++;
        if (i < 3)
        {
            // A knock the bottle feels: without it a player gives up after the first press.
            if (pingzi is not null)
            {
                Tweens.Kill(pingzi.transform, complete: true);
                pingzi.transform.PunchRotation(new Vector3(0, 0, 8f), 0.35f, vibrato: 6);
            }
            return;
        }
        DecideWin();
        if (click_water is not null) click_water.interactable = false;
        if (pingzi is null || pingzi_po is null) { Spill(); return; }
        Tweens.Kill(pingzi.transform, complete: true);
        // It topples off the stump, neck first towards the crow, and lands on its side.
        pingzi.transform.TweenRotate(new Vector3(0, 0, 90), 0.5f).SetEase(Ease.InQuad);
        pingzi.transform.TweenMove(pingzi_po.transform.position, 0.5f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            pingzi.SetActive(false);
            pingzi_po.SetActive(true);
            pingzi_po.transform.PunchScale(new Vector3(0.06f, -0.08f, 0), 0.3f, 4);
            if (crack is not null)
            {
                crack.SetActive(true);
                crack.transform.PunchScale(new Vector3(0.4f), 0.35f, 4);
                After(0.45f, () => crack.SetActive(false));
            }
            Spill();
        });
    }

    /// <summary>The water runs out of the broken bottle, and the crow may come and drink.</summary>
    private void Spill()
    {
        if (water_SR is not null)
        {
            var water = water_SR;
            // Towards 150 on a 0..1 scale over 100 s: fully visible within the first moment.
            Tween.To(water, () => water.color.a, a => water.color = water.color.WithAlpha(Math.Min(1f, a)), 150f, 100f);
        }
        _isWin = true;
        GameLog.Trace("------------>win");
        i = 0;
        _isDrink = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (!_isDrink || !_isWin) return;
        _isDrink = false;
        _isWin = false;
        After(0.5f, () =>
        {
            if (wuya is not null && position is not null) wuya.transform.TweenMove(position.position, 1f);
            wuya?.GetComponent<Animator>()?.SetBool("isDrink", true);
            After(2f, () => this.WinSequence(new Vector3(0, -2, 0), 2f, 2f));
        });
    }
}

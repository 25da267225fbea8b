/*
 * Lets the player free the boy and the dog by hitting the ice twice with tools from a row of
 * cards. Play shows the first card; the rag's wipe and the first hit each end by showing the next
 * one. Both hitting tools go through Hit, which moves _glassStatus on and swings the tool;
 * AfterHit then swaps the ice pictures, or frees the friends and starts the win sequence. The
 * status alone decides what a hit does, whichever tool is used.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// The tools come one at a time: the rag only fogs the ice; the mallet and the extinguisher each whack it, and two
/// whacks break it, so the boy and his puppy come alive.
/// </summary>
public class LevelB20_s : LevelItem
{
    public Animator? boyAnimator;
    public Animator? dogAnimator;
    public Animator? girl;
    public Animator? girlWin;
    public SpecialProps? specialProps;
    public SceneObject? hitPoint1;
    public SceneObject? hitPoint2;
    public SpriteRenderer? glassOutSpriteRenderer;
    public SpriteRenderer? glassExpoSpriteRenderer;
    public SceneObject? ragTran;
    public Color _color = new(0.8f, 0.8f, 0.8f, 1f);
    /// <summary>0 whole, 1 cracked, 2 broken.</summary>
    public int _glassStatus;
    public SceneObject? hummerTran;
    public SceneObject? fireBoxTran;

    public override void Initialized()
    {
        base.Initialized();
        girlWin?.gameObject.SetActive(false);
        girl?.gameObject.SetActive(true);
        if (boyAnimator is not null) boyAnimator.enabled = false;
        if (dogAnimator is not null) dogAnimator.enabled = false;
    }

    public override void Play()
    {
        base.Play();
        specialProps?.ShowNextButton();
    }

    /// <summary>
    /// The rag only tints the ice and leaves _glassStatus alone, so it brings the win no closer;
    /// once the ice is broken it does nothing.
    /// </summary>
    public void OnClickRag()
    {
        if (_glassStatus >= 2) return;
        ragTran?.SetActive(true);
        glassOutSpriteRenderer?.TweenColor(_color, 0.5f);
        if (glassExpoSpriteRenderer is null)
        {
            Wiped();
            return;
        }
        // The cracked picture is tinted along with the whole one, so the ice is still fogged when
        // the first hit swaps them. The end of this tween also puts the rag away.
        glassExpoSpriteRenderer.TweenColor(_color, 0.5f).OnComplete(Wiped);
    }

    private void Wiped()
    {
        ragTran?.SetActive(false);
        specialProps?.ShowNextButton();
    }

    public void OnClickHummer() => Hit(hummerTran);

    public void OnClickFireBox() => Hit(fireBoxTran);

    private void Hit(SceneObject? tool)
    {
        SceneObject? at;
        bool breaks;
        // The status changes here, before the swing ends, so a tap during the swing counts as the
        // next hit. The first hit takes 0 to 1 at hitPoint1, the second takes 1 to 2 at hitPoint2,
        // and a third returns without effect.
        switch (_glassStatus)
        {
            case 0: at = hitPoint1; _glassStatus = 1; breaks = false; break;
            case 1: at = hitPoint2; _glassStatus = 2; breaks = true; break;
            default: return;
        }
        // The second whack is the winning move: decided as it is made.
        if (breaks) DecideWin();
        // Without a tool or a hit point there is no swing to wait for, so the result is applied at
        // once.
        if (tool is null || at is null)
        {
            AfterHit(tool, breaks);
            return;
        }
        tool.transform.position = at.transform.position;
        tool.SetActive(true);
        tool.transform.TweenLocalRotate(new Vector3(0, 0, -30), 0.5f).SetEase(Ease.InBounce).OnComplete(() => AfterHit(tool, breaks));
    }

    private void AfterHit(SceneObject? tool, bool broken)
    {
        tool?.SetActive(false);
        if (!broken)
        {
            glassOutSpriteRenderer?.gameObject.SetActive(false);
            glassExpoSpriteRenderer?.gameObject.SetActive(true);
            if (hitPoint1 is not null) LevelHelpers.Smoke(hitPoint1.transform.position, 0.5f);
            specialProps?.ShowNextButton();
            return;
        }
        glassExpoSpriteRenderer?.gameObject.SetActive(false);
        if (hitPoint2 is not null) LevelHelpers.Smoke(hitPoint2.transform.position, 2f);
        if (boyAnimator is not null) boyAnimator.enabled = true;
        if (dogAnimator is not null) dogAnimator.enabled = true;
        girl?.gameObject.SetActive(false);
        girlWin?.gameObject.SetActive(true);
        this.WinSequence(new Vector3(0, -2, 0), 1.5f, 1.2f);
    }
}

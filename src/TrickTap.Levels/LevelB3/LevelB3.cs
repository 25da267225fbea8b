using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Draw the right line and the woman's skirt is changed: in a puff of smoke she wears a whole new outfit.</summary>
public class LevelB3 : LevelItem
{
    public DrawLine? drawLine;
    public SceneObject? effectPos;
    public Animator? wowanAnimator;
    public SpriteResolverSet? manHeadSpriteResolverSet;

    public override void Initialized()
    {
        base.Initialized();
        drawLine?.drawRight.AddListener(ShowSkirt, this);
    }

    public override void Play()
    {
        base.Play();
        if (drawLine is not null) drawLine.isOpen = true;
    }

    private void ShowSkirt()
    {
        if (!DecideWin()) return;
        drawLine?.ClearLine();
        if (effectPos is not null) LevelHelpers.Smoke(effectPos.transform.position, 4f);
        wowanAnimator?.SetTrigger("Win");
        After(0.5f, () => manHeadSpriteResolverSet?.Apply());
        this.WinSequence(Vector3.Zero, 0.2f, 2f);
    }
}

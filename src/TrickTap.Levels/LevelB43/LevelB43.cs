using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Draw the missing phone: a stroke round the dotted outline becomes a phone, and the man takes it.</summary>
public class LevelB43 : LevelItem
{
    public DrawLine? _drawLine;
    /// <summary>The drawn phone on the table, shown once the stroke passes.</summary>
    public SceneObject? phone;
    /// <summary>The dotted frame to draw in.</summary>
    public SpriteRenderer? drawBox;
    /// <summary>The phone in the man's hand.</summary>
    public SceneObject? handPhone;
    /// <summary>The thinking man's animation controller.</summary>
    public Animator? manAnimator;

    public override void Initialized()
    {
        base.Initialized();
        phone?.SetActive(false);
        drawBox?.gameObject.SetActive(true);
        if (_drawLine is null) return;
        _drawLine.isOpen = false;
        _drawLine.drawRight.AddListener(RightStroke, this);
    }

    public override void Play()
    {
        base.Play();
        if (_drawLine is not null) _drawLine.isOpen = true;
    }

    private void RightStroke()
    {
        if (!DecideWin()) return;
        _drawLine?.ClearLine();
        phone?.SetActive(true);
        drawBox?.gameObject.SetActive(false);
        if (phone is not null) LevelHelpers.Smoke(phone.transform.position, 1f);
        After(0.4f, () =>
        {
            float wait = 0;
            if (manAnimator is not null)
            {
                manAnimator.Play("43csz2 Animation");
                var state = manAnimator.GetCurrentAnimatorStateInfo(0);
                wait = Animator.DivideBySpeed(state.length * 0.6f, manAnimator.speed);
            }
            After(wait, () =>
            {
                phone?.SetActive(false);
                handPhone?.SetActive(true);
                this.WinSequence(Vector3.Zero, 2f, 1.2f);
            });
        });
    }
}

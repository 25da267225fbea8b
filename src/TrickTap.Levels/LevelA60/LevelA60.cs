using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Tap the one right thing among several; a wrong one shows the wrong mark over it and play goes on.</summary>
public class LevelA60 : LevelItem
{
    public ClickObject[] clickObjects = Array.Empty<ClickObject>();
    public SceneObject? target;
    /// <summary>How far (world units) the right one moves on once chosen: the winner crossing the line.</summary>
    public float zoom;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var c in clickObjects)
        {
            c.interactable = false;
            c.isOpenEffect = true;
            c.m_OnClick.AddListener(OnClickObject, this);
        }
    }

    public override void Play()
    {
        base.Play();
        SetClick(true);
    }

    private void SetClick(bool open)
    {
        foreach (var c in clickObjects) c.interactable = open;
    }

    private void OnClickObject(PickObject p)
    {
        if (p.pickEventType != PickEventType.mouseUpAsButton || p.pickObj is not { } tapped) return;
        SetClick(false);
        var at = tapped.transform.position;
        if (ReferenceEquals(tapped, target))
        {
            if (!DecideWin()) return;
            // After the tap's own shake has begun, which stops every tween of the thing tapped.
            var t = tapped.transform;
            After(0.2f, () => t.TweenMoveX(at.X + zoom, 0.8f).SetEase(Ease.InQuad));
            this.WinSequence(at, 0.3f, 1.2f);
            return;
        }
        this.RetrySequence(at, 0.3f, 1.2f, () => SetClick(true));
    }
}

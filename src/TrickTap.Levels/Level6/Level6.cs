using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Swipe to change the character's pose, then tap the apple that has come within reach.</summary>
public class Level6 : LevelItem
{
    /// <summary>Nodes of the characters' rig that the swipe moves.</summary>
    public Transform[] bones = Array.Empty<Transform>();
    /// <summary>The pose to reach, pairwise with <see cref="bones"/>.</summary>
    public Transform[] target = Array.Empty<Transform>();
    /// <summary>Joints that bend on the bone they hang from (an elbow), and how far (degrees), pairwise: they turn about
    /// their own pivot while their bone moves, so the limb stays joined all the way.</summary>
    public Transform[] bends = Array.Empty<Transform>();
    public float[] bendAngles = Array.Empty<float>();
    public ClickObject? apple;
    public SliderObject? sliderArea;
    public Transform? appleTarget;
    /// <summary>The boy's face: eager, then happy with the apple.</summary>
    public SetFace? boyFace;
    public bool _isTaken;

    public override void Initialized()
    {
        base.Initialized();
        sliderArea?.call.AddListener(SliderEvent, this);
        apple?.m_OnClick.AddListener(ClickApple, this);
        boyFace?.ShowFace("eager");
    }

    public override void Play()
    {
        base.Play();
        if (sliderArea is not null) sliderArea.isOpen = true;
        if (apple is not null) apple.interactable = false;
    }

    private void SliderEvent()
    {
        sliderArea?.gameObject.SetActive(false);
        PoseChange(() =>
        {
            if (apple is not null) apple.interactable = true;
        });
    }

    private void PoseChange(Action step)
    {
        if (bones.Length != target.Length) GameLog.Warn("骨骼和目标位置不一致");
        for (int i = 0; i < Math.Min(bends.Length, bendAngles.Length); i++)
        {
            Tweens.Kill(bends[i], complete: false);
            bends[i].TweenLocalRotate(new Vector3(0, 0, bendAngles[i]), 0.5f);
        }
        bool stepped = false;
        for (int i = 0; i < Math.Min(bones.Length, target.Length); i++)
        {
            var b = bones[i];
            // A hop inviting the swipe may still be under way.
            Tweens.Kill(b, complete: false);
            b.TweenRotate(target[i].eulerAngles, 0.5f);
            b.TweenMove(target[i].position, 0.5f).OnComplete(() =>
            {
                if (stepped) return;
                stepped = true;
                step();
            });
        }
    }

    private void ClickApple(PickObject pickObject)
    {
        // The press takes it; the rest of the same press, and any later one, does nothing.
        if (_isTaken || apple is null || !ReferenceEquals(pickObject.pickObj, apple.gameObject)) return;
        _isTaken = true;
        DecideWin();
        var shape = apple.GetComponent<Collider2D>();
        if (shape is not null) shape.enabled = false;
        var t = apple.transform;
        t.TweenScale(1.2f, 0.3f).OnComplete(() =>
        {
            var sprite = apple.GetComponent<SpriteRenderer>();
            if (sprite is not null) sprite.sortingLayerName = "tools";
            t.TweenMove(appleTarget?.position ?? t.position, 0.5f).OnComplete(() =>
            {
                boyFace?.ShowFace("happly");
                ShowRightImg(1, t.position, () => Right(0.5f));
            });
        });
    }
}

using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Trace the dotted skirt: a stroke through its corners turns into a real one; a stroke that misses fades away.</summary>
public class LevelTest4 : LevelItem
{
    public DrawLine? drawLine;
    /// <summary>The skirt the stroke becomes (hidden until then).</summary>
    public SceneObject? skirt;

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
        drawLine?.ClearLine();
        if (skirt is not null)
        {
            skirt.SetActive(true);
            skirt.transform.localScale = new Vector3(0.85f, 0.85f, 1);
            skirt.transform.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack);
        }
        ShowRightImg(0.2f, Vector3.Zero, () => Right(2f));
    }
}

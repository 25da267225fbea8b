using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Swipe the short leg out to its full length; the robot stands on both feet.</summary>
public class LevelB21 : LevelItem
{
    public SpriteRenderer[] bodyLegs = Array.Empty<SpriteRenderer>();
    public SceneObject? showLeg;
    public SliderObject? sliderObject;
    /// <summary>The robot's face: worried on one leg, happy on two.</summary>
    public SetFace? robotFace;

    /// <summary>The short leg's height at the start, as a share of its full length.</summary>
    public const float Short = 0.85f;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var s in bodyLegs) s.enabled = false;
        if (showLeg is not null) showLeg.transform.localScale = new Vector3(1, Short, 0);
        robotFace?.ShowFace("worried");
        if (sliderObject is null) return;
        sliderObject.isOpen = false;
        sliderObject.call.AddListener(OnSlider, this);
    }

    public override void Play()
    {
        base.Play();
        if (sliderObject is not null) sliderObject.isOpen = true;
    }

    private void OnSlider()
    {
        if (!DecideWin()) return;
        // The swipe area stops reacting altogether.
        if (sliderObject is not null) sliderObject.enabled = false;
        if (showLeg is null)
        {
            Stand();
            return;
        }
        showLeg.transform.TweenScale(Vector3.One, 0.3f).OnComplete(Stand);
    }

    private void Stand()
    {
        showLeg?.SetActive(false);
        foreach (var s in bodyLegs) s.enabled = true;
        robotFace?.ShowFace("happly");
        this.WinSequence(new Vector3(0, -2.5f, 0), 1.2f, 1.5f);
    }
}

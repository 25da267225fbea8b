using brisko;
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>Wake the cat: the mouse's squeak does it (win), the blaring radio does not (fail). The press decides.</summary>
public class LevelA11 : LevelItem
{
    public Animator? cat;
    public Animator? mouse;
    public Animator? radiogram;
    public ClickObject?[] clickObjects = Array.Empty<ClickObject?>();

    public override void Initialized()
    {
        base.Initialized();
        if (mouse is not null) mouse.enabled = false;
        if (radiogram is not null) radiogram.enabled = false;
        foreach (var c in clickObjects)
        {
            if (c is null) continue;
            c.interactable = false;
            c.m_OnClick.AddListener(OnClick, this);
        }
    }

    public override void Play()
    {
        base.Play();
        foreach (var c in clickObjects) if (c is not null) c.interactable = true;
    }

    // Reacts to the first event of a touch, the press.
    private void OnClick(PickObject pick)
    {
        if (pick.pickObj is null) return;
        if (mouse is not null && ReferenceEquals(pick.pickObj, mouse.gameObject))
        {
            if (!DecideWin()) return;
            mouse.enabled = true;
            After(1f, () =>
            {
                cat?.Play("levelB9_AwakeCat");
                ShowRightImg(1f, Vector3.Zero, () => Right(1f));
            });
        }
        else if (radiogram is not null && ReferenceEquals(pick.pickObj, radiogram.gameObject))
        {
            if (!DecideLoss()) return;
            radiogram.enabled = true;
            ShowWrongImg(2f, Vector3.Zero, () => Wrong(0f));
        }
        else
        {
            // Anything else pressed (the cat itself) decides nothing, so it must not lock the level.
            return;
        }
        foreach (var c in clickObjects) if (c is not null) c.interactable = false;
    }
}

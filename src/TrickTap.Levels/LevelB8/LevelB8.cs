/*
 * Runs the hunt for the crab behind the puffer fish. Initialized hooks up the taps but keeps them
 * off, and Play opens the small fish only. A tapped fish is swapped for its puffed twin, which
 * floats up and turns over; if it was targetPuffer, OpenCrab makes the crab tappable half a second
 * later. Tapping the crab then decides the win.
 */
using brisko;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>Tap the puffer fish: each puffs up and floats away; the right one was hiding the crab. Tap the crab.</summary>
public class LevelB8 : LevelItem
{
    /// <summary>
    /// The three arrays go by one index: small fish i becomes bigPuffers[i] and rises to the height
    /// of floatTragets[i].
    /// </summary>
    public SceneObject?[] smallPuffers = Array.Empty<SceneObject?>();
    public SceneObject?[] bigPuffers = Array.Empty<SceneObject?>();
    public SceneObject? crab;
    public SceneObject? targetPuffer;
    public SceneObject?[] floatTragets = Array.Empty<SceneObject?>();

    private static ClickObject? Click(SceneObject? o) => o?.GetComponent<ClickObject>();

    public override void Initialized()
    {
        base.Initialized();
        foreach (var fish in smallPuffers)
        {
            if (Click(fish) is not { } c) continue;
            c.m_OnClick.AddListener(OnTapPuffer, this);
            c.interactable = false;
        }
        foreach (var big in bigPuffers) big?.SetActive(false);
        if (Click(crab) is { } crabClick)
        {
            crabClick.m_OnClick.AddListener(OnClickCrab, this);
            crabClick.interactable = false;
        }
    }

    public override void Play()
    {
        base.Play();
        foreach (var fish in smallPuffers)
            if (Click(fish) is { } c) c.interactable = true;
    }

    private void OnTapPuffer(PickObject p)
    {
        if (p.pickEventType != PickEventType.mouseUpAsButton) return;
        int i = Array.IndexOf(smallPuffers, p.pickObj);
        if (i < 0) return;
        smallPuffers[i]!.SetActive(false);
        var big = i < bigPuffers.Length ? bigPuffers[i] : null;
        big?.SetActive(true);
        // Comes before the check on the puffed fish, so the crab is released even when this index
        // has none.
        if (ReferenceEquals(smallPuffers[i], targetPuffer)) After(0.5f, OpenCrab);
        if (big is null) return;
        if (i < floatTragets.Length && floatTragets[i] is { } to)
            big.transform.TweenMoveY(to.transform.position.Y, 1f).SetEase(Ease.Linear);
        // Shortest makes 185 the same as -175, so from zero the fish turns 175 degrees the other
        // way.
        big.transform.TweenRotate(new Vector3(0, 0, 185), 1f, AngleMode.Shortest);
    }

    private void OpenCrab()
    {
        if (Click(crab) is not { } c) return;
        c.interactable = true;
        // Out in the open now: it gives a little start, so the eye goes to it.
        c.transform.PunchScale(new Vector3(0.15f), 0.4f);
    }

    private void OnClickCrab(PickObject p)
    {
        if (p.pickEventType != PickEventType.mouseUpAsButton || Click(crab) is not { } c) return;
        // Closed before the win is decided, so a second tap cannot start another sequence.
        c.interactable = false;
        if (!DecideWin()) return;
        this.WinSequence(c.transform.position, 0.2f, 2f);
    }
}

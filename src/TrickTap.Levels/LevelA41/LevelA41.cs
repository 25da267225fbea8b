using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Find three things with the lens: each flies into the next box in the order found; once all three are in, the
/// girl's garments fade away and the level is won.
/// </summary>
public class LevelA41 : LevelItem
{
    public SceneObject[] collectBoxs = Array.Empty<SceneObject>();
    public int index;
    public SceneObject[] findTargets = Array.Empty<SceneObject>();
    public FindMirror? findMirror;
    public SpriteRenderer[] girlCloths = Array.Empty<SpriteRenderer>();

    // Things that have reached their box. The finish waits for every thing found, and runs once, however many the
    // lens reports in one moment.
    private int _landed;

    public override void Initialized()
    {
        base.Initialized();
        if (findMirror is not null)
        {
            findMirror.findObjectDO.AddListener(OnFindObject, this);
            findMirror.isOpen = false;
        }
        index = 0;
    }

    public override void Play()
    {
        base.Play();
        if (findMirror is not null) findMirror.isOpen = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        findMirror?.UpdateGame();
    }

    public void OnFindObject(SceneObject findObj)
    {
        foreach (var thing in findTargets)
        {
            var hit = thing.GetComponent<Collider2D>();
            if (hit is null || !hit.enabled || !ReferenceEquals(thing, findObj)) continue;
            if (index >= collectBoxs.Length) return;
            hit.enabled = false;
            // Found, it is seen everywhere, not only through the lens.
            if (thing.GetComponent<SpriteRenderer>() is { } look) look.maskInteraction = MaskInteraction.None;
            var holder = thing.transform.parent ?? thing.transform;
            var box = collectBoxs[index];
            index += 1;
            if (index > 2) DecideWin();
            holder.TweenMove(box.transform.position, 0.5f).OnComplete(() =>
                holder.TweenScale(Vector3.One, 0.3f).OnComplete(Landed));
        }
    }

    private void Landed()
    {
        _landed += 1;
        if (index <= 2 || _landed != index) return;
        if (findMirror is not null)
        {
            findMirror.isOpen = false;
            findMirror.Hide(true);
        }
        var gone = new Color(1, 1, 1, 0);
        foreach (var cloth in girlCloths) cloth.TweenColor(gone, 0.5f);
        After(0.5f, () =>
        {
            foreach (var cloth in girlCloths) cloth.gameObject.SetActive(false);
            this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
        });
    }
}

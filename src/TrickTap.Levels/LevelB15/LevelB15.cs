/*
 * Runs the magnifying glass level: GameRuning drives the FindMirror, which reports what it finds
 * to OnFound. Only the hidden painting counts, and it starts a chain that moves it to its place,
 * fades the clothes and then plays the win sequence.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>The magnifying glass sees through clothes; finding the hidden painting puts it back and his clothes fade.</summary>
public class LevelB15 : LevelItem
{
    public SpriteRenderer?[]? clothes;
    public SceneObject? shot;
    public FindMirror? findMirror;
    public SceneObject? showTarget;

    public override void Initialized()
    {
        base.Initialized();
        // A sprite mask cuts these sprites away where it covers them, so whatever lies beneath
        // shows through.
        foreach (var c in clothes ?? Array.Empty<SpriteRenderer?>())
            if (c is not null) c.maskInteraction = MaskInteraction.VisibleOutsideMask;
        findMirror?.findObjectDO.AddListener(OnFound, this);
    }

    public override void GameRuning()
    {
        base.GameRuning();
        findMirror?.UpdateGame();
    }

    private void OnFound(SceneObject found)
    {
        if (shot is null || showTarget is null || !ReferenceEquals(found, shot)) return;
        // Passing this gate comes first, so a find that it refuses moves nothing.
        if (!DecideWin()) return;
        if (findMirror is not null) findMirror.isOpen = false;
        if (shot.GetComponent<SpriteRenderer>() is { } sprite) sprite.sortingLayerName = "tools";
        shot.transform.TweenMove(showTarget.transform.position, 0.5f).OnComplete(() =>
        {
            foreach (var c in clothes ?? Array.Empty<SpriteRenderer?>())
                c?.TweenColor(new Color(1, 1, 1, 0), 0.5f);
            findMirror?.Hide(true);
            // The wait equals the 0.5 second fade, so the win sequence starts once the clothes are
            // gone.
            After(0.5f, () => this.WinSequence(showTarget.transform.position, 0.2f, 1.5f));
        });
    }
}

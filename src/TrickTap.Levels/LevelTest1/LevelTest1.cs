using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Search with the lens: what the cloth hides shows through it; finding it takes the cloth away and wins.</summary>
public class LevelTest1 : LevelItem
{
    public FindMirror? findMirror;
    public Transform? clothTran;
    /// <summary>The cloth pieces: every active sprite under <see cref="clothTran"/>, collected at initialisation.</summary>
    public List<SpriteRenderer> clothList = new();
    private bool _found;

    public override void Initialized()
    {
        base.Initialized();
        clothList.Clear();
        if (clothTran is not null)
            foreach (var r in clothTran.GetComponentsInChildren<SpriteRenderer>())
            {
                r.maskInteraction = MaskInteraction.VisibleOutsideMask;
                clothList.Add(r);
            }
        if (findMirror is null) return;
        findMirror.findObjectDO.AddListener(OnFound, this);
        findMirror.isOpen = false;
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

    private void OnFound(SceneObject found)
    {
        // Several things may be found at once; the first decides.
        if (_found) return;
        _found = true;
        DecideWin();
        findMirror?.Hide(true);
        if (clothList.Count == 0)
        {
            After(1f, Win);
            return;
        }
        for (int i = 0; i < clothList.Count; i++)
        {
            var fade = clothList[i].TweenColor(new Color(1, 1, 1, 0), 0.5f);
            if (i == 0) fade.OnComplete(() => After(1f, Win));
        }
    }

    private void Win() => ShowRightImg(1f, Vector3.Zero, () => Right(1f));
}

using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Bring the right pair together: the tags of what touches decide, and both pairs are needed.</summary>
public class Level62 : LevelItem
{
    public DragObject? One;
    public SceneObject? Two;
    public DragObject? man;
    public DragObject? women;
    /// <summary>Meeting point; One's home; One's goal and the smoke position.</summary>
    public Transform? position;
    public Transform? position2;
    public Transform? position3;
    /// <summary>The white puppy on its cushion: it stays there, and shows it when pressed.</summary>
    public ClickObject? friend;
    public bool _isWin;
    private bool _paired, _oneSent;

    public override void Initialized()
    {
        base.Initialized();
        TriggerLinstener.onTriggerEnter2D.AddListener(TriggerEnter2D, this);
        friend?.m_OnClick.AddListener(FriendStays, this);
    }

    /// <summary>A wriggle on the cushion: comfy, and not going anywhere.</summary>
    private void FriendStays(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseDown || friend is null) return;
        var t = friend.transform;
        if (Tweens.IsTweening(t)) return;
        t.PunchRotation(new Vector3(0, 0, 12), 0.5f, 6);
        t.PunchScale(new Vector3(0.08f, -0.06f, 0), 0.5f, 4);
    }

    public override void Play()
    {
        base.Play();
    }

    public override void GameRuning()
    {
        base.GameRuning();
        _isWin = One?.isOpen == false && man?.isOpen == false && women?.isOpen == false;
    }

    private void TriggerEnter2D(SceneObject a, SceneObject b)
    {
        GameLog.Trace("----->" + a.name + "<-----------" + b.name);
        if (a.CompareTag("Respawn") && b.CompareTag("Finish")) Meet();
        if (a.CompareTag("Respawn") && b.CompareTag("Player")) SendOne(position2);
        if (a.CompareTag("Player") && b.CompareTag("Finish")) SendOne(position2);
        if (a.CompareTag("Player") && b.CompareTag("Canvas") && One is not null && position3 is not null)
        {
            // The finger lets go of it as it flies to its goal.
            DragObject.LetGo(One);
            _oneSent = true;
            // Whichever pair comes second decides the level; the other is already on its way.
            if (_paired) DecideWin();
            One.transform.TweenMove(position3.position, 1f).OnComplete(() =>
            {
                One.Close();
                WinCheck();
            });
        }
    }

    /// <summary>The pair meets: both glide to the meeting point and shrink away, and the two of them appear as one.</summary>
    private void Meet()
    {
        _paired = true;
        if (_oneSent) DecideWin();
        Two?.SetActive(true);
        Shrink(man, new Vector3(0.01f, 0.01f, 0.01f));
        Shrink(women, new Vector3(0.01f, 0.01f, 0.05f));
        After(0.5f, () =>
        {
            // The puff where the two of them become one.
            if (position is not null) LevelHelpers.Smoke(position.position, new Vector3(1.3f, 1.3f, 0));
            Two?.transform.TweenScale(new Vector3(0.34f), 1f);
        });
        WinCheck();
    }

    private void Shrink(DragObject? who, Vector3 scale)
    {
        if (who is null) return;
        // One of them is being held: closing it ends that drag as well.
        who.Close();
        var t = who.transform;
        if (position is not null) t.TweenMove(position.position, 1f);
        t.TweenScale(scale, 1f).OnComplete(() => who.gameObject.SetActive(false));
    }

    /// <summary>The wrong partner: One runs home, out of the finger's hold.</summary>
    private void SendOne(Transform? home)
    {
        if (One is null || home is null) return;
        DragObject.LetGo(One);
        One.transform.TweenMove(home.position, 1f);
    }

    private void WinCheck()
    {
        After(0.5f, () =>
        {
            // Both checks can be pending at once; the gate lets the first one through.
            if (!_isWin) return;
            this.WinSequence(new Vector3(0, -2, 0), 0.5f, 0.5f);
        });
    }
}

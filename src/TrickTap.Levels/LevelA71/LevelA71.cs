using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Draw lines so that the two slide together: every line becomes solid, and once the first has landed the two set off
/// down their slopes. Meeting wins; falling into the pit fails.
/// </summary>
public class LevelA71 : LevelItem
{
    public SceneObject? boyTran, girlTran;
    public DrawPhysicsLine? drawPhysicsLine;
    public SceneObject? failArea;
    public float timer;
    public float radis = 2f;
    /// <summary>The outcome is decided (by the level's gate).</summary>
    public bool _isOver => IsDecided;
    /// <summary>Faster than this (units a second) a kid is still sliding or falling, not meeting the other.</summary>
    public float still = 1f;
    /// <summary>Whether the two have set off.</summary>
    public bool released;

    private Rigidbody2D? _boy, _girl;
    // The first line that became solid, while it is still falling; the two set off once it has come to rest.
    private Rigidbody2D? _landing;
    private int _restingFrames;
    /// <summary>Frames a line must lie still to count as landed.</summary>
    public const int RestFrames = 6;

    public override void Initialized()
    {
        base.Initialized();
        TriggerLinstener.onTriggerEnter2D.RemoveAllListeners();
        TriggerLinstener.onTriggerEnter2D.AddListener(OnTriggerEnterFailBox, this);
        _boy = boyTran?.GetComponent<Rigidbody2D>();
        _girl = girlTran?.GetComponent<Rigidbody2D>();
        // They wait at the top until the player has drawn something: sliding off at once, they would be in the pit
        // before anyone had read the question.
        Hold(RigidbodyConstraints2D.FreezeAll);
        if (drawPhysicsLine is not null)
        {
            drawPhysicsLine.isOpen = false;
            drawPhysicsLine.drawFinsh.AddListener(OnLineDrawn, this);
        }
    }

    public override void Play()
    {
        base.Play();
        if (drawPhysicsLine is not null) drawPhysicsLine.isOpen = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (_isOver) return;
        WatchLanding();
        timer += Time.deltaTime;
        if (timer < 0.2f) return;
        timer = 0;
        if (_boy is null || _girl is null || !boyTran!.activeSelf || !girlTran!.activeSelf) return;
        if (Vector2.Distance(_girl.transform.position.XY(), _boy.transform.position.XY()) > radis) return;
        // Flying at each other over the pit is no meeting: they must have come to a stop together.
        if (_boy.velocity.Length() > still || _girl.velocity.Length() > still) return;
        Meet();
    }

    private void Meet()
    {
        if (!DecideWin()) return;
        Hold(RigidbodyConstraints2D.FreezeAll);
        boyTran?.GetComponent<Animator>()?.Play("71 nv Animation 2");
        girlTran?.GetComponent<Animator>()?.Play("71 nv Animation 2");
        TriggerLinstener.onTriggerEnter2D.RemoveAllListeners();
        if (drawPhysicsLine is not null) drawPhysicsLine.isOpen = false;
        this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
    }

    private void OnTriggerEnterFailBox(SceneObject wall, SceneObject p2)
    {
        if (_isOver || !ReferenceEquals(wall, failArea)) return;
        if (!ReferenceEquals(p2, boyTran) && !ReferenceEquals(p2, girlTran)) return;
        p2.SetActive(false);
        this.FailSequence(Vector3.Zero, 0.2f, 0.6f);
    }

    /// <summary>The first line that became solid sends them off once it has landed.</summary>
    private void OnLineDrawn()
    {
        if (released || _landing is not null || drawPhysicsLine is null) return;
        var pen = drawPhysicsLine.transform;
        if (pen.childCount == 0) return;
        _landing = pen.GetChild(pen.childCount - 1).GetComponent<Rigidbody2D>();
        _restingFrames = 0;
    }

    private void WatchLanding()
    {
        if (released || _landing is null) return;
        bool still = !_landing.IsAlive || _landing.IsSleeping() || _landing.velocity.Length() < 0.05f;
        _restingFrames = still ? _restingFrames + 1 : 0;
        if (_restingFrames < RestFrames) return;
        released = true;
        // Upright in their tubes all the way down.
        Hold(RigidbodyConstraints2D.FreezeRotation);
        _boy?.WakeUp();
        _girl?.WakeUp();
    }

    private void Hold(RigidbodyConstraints2D how)
    {
        if (_boy is not null) _boy.constraints = how;
        if (_girl is not null) _girl.constraints = how;
    }
}

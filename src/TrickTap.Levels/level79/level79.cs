using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// A needle swings over a gauge; a tap while it is in the green zone is a hit, three hits win. Each hit brings the
/// rope, the flag and both children a step her way, and they stay there. Any other tap holds the needle for a second,
/// ignores taps for half a second more and costs a step: tapping away at random never gets the flag over.
/// </summary>
public class level79 : LevelItem
{
    public Transform? zhizhen;
    public Animator? Girl;
    public Animator? Boy;
    /// <summary>Hits so far.</summary>
    public int i;
    /// <summary>Seconds since the level started or since the last hit.</summary>
    public float j;
    public bool isMoving = true;
    public bool isTrigger;
    public bool isDown;
    /// <summary>How far (world units) a good pull brings the rope and both children her way.</summary>
    public float step = 0.25f;

    private Swing? _swing;
    private float _girlX, _boyX;

    /// <summary>The next sweep goes to the right.</summary>
    public bool isBackMove => _swing?.TowardsHigh ?? false;
    /// <summary>A sweep is running (also while the needle is held).</summary>
    public bool isMovingTaret => _swing?.IsSweeping ?? false;

    public override void Initialized()
    {
        base.Initialized();
        TriggerLinstener.onTriggerEnter2D.AddListener(OnEnter, this);
        TriggerLinstener.onTriggerExit2D.AddListener(OnExit, this);
        isDown = false;
        if (zhizhen is not null) _swing = new Swing(zhizhen, -1.64f, 1.64f, 2f);
        if (Girl is not null) _girlX = Girl.transform.localPosition.X;
        if (Boy is not null) _boyX = Boy.transform.localPosition.X;
    }

    private void OnEnter(SceneObject own, SceneObject other)
    {
        if (zhizhen is not null && ReferenceEquals(other, zhizhen.gameObject)) isTrigger = true;
    }

    private void OnExit(SceneObject own, SceneObject other)
    {
        if (zhizhen is not null && ReferenceEquals(other, zhizhen.gameObject)) isTrigger = false;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        j += Time.deltaTime;
        if (isMoving) _swing?.Next();
        if (!Input.GetMouseButtonDown(0) || InputManager.Instance.IsRayCastUI || !isMoving || isDown) return;
        isDown = true;
        isMoving = false;
        zhizhen?.PauseTweens();
        if (isTrigger && j > 2)
        {
            i += 1;
            j = 0;
            Hit();
        }
        else
        {
            // A tap in the zone too soon after the start or the last hit counts no hit: the needle goes on as after a
            // miss, but it was on the green, so it costs no step.
            Miss(costs: !isTrigger);
        }
    }

    private void Miss(bool costs)
    {
        // The boy wins back a step of the rope.
        if (costs && i > 0)
        {
            i -= 1;
            Tug();
        }
        After(1f, () =>
        {
            GoOn();
            After(0.5f, () => isDown = false);
        });
    }

    /// <summary>The rope and both children go to where the hits so far have brought them, and stay.</summary>
    private void Tug()
    {
        float shift = -i * step;
        Girl?.transform.KillTweens();
        Boy?.transform.KillTweens();
        Girl?.transform.TweenLocalMoveX(_girlX + shift, 0.3f);
        Boy?.transform.TweenLocalMoveX(_boyX + shift, 0.3f);
    }

    private void GoOn()
    {
        isMoving = true;
        zhizhen?.ResumeTweens();
    }

    private void Hit()
    {
        Girl?.Play("79SQN Animation 2");
        Boy?.Play("TQN Animation 2");
        Tug();
        Win();
        if (i > 2) return;
        After(1.2f, () =>
        {
            Girl?.Play("79SQN Animation");
            Boy?.Play("TQN Animation 1");
            GoOn();
            After(0.5f, () => isDown = false);
        });
    }

    private void Win()
    {
        if (i <= 2 || !DecideWin()) return;
        this.SuccessEnding(1f, 1f, 1f);
    }
}

using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// A needle swings over a gauge; a tap while it is in the green zone is a hit, three hits win. Any other tap holds
/// the needle for a second and ignores taps for half a second more.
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

    private Swing? _swing;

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
            // A tap in the zone too soon after the start or the last hit counts no hit: like a miss, the needle goes on.
            Miss();
        }
    }

    private void Miss() => After(1f, () =>
    {
        GoOn();
        After(0.5f, () => isDown = false);
    });

    private void GoOn()
    {
        isMoving = true;
        zhizhen?.ResumeTweens();
    }

    private void Hit()
    {
        Girl?.Play("79SQN Animation 2");
        Boy?.Play("TQN Animation 2");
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

using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Point the blower at the right woman. Woman 1 reacts while it is on her and settles when it leaves; woman 2 is
/// the answer.
/// </summary>
public class Level3 : LevelItem
{
    public Animator? woman1Animator;
    public Animator? woman2Animator;
    public SwipeEyes? woman1SwipeEye;
    public SwipeEyes? woman2SwipeEye;
    public SpriteResolver? woman1MouthSpriteResolver;
    public SpriteResolver? woman1EyebrowSpriteResolver;
    public SpriteResolver? woman2MouthSpriteResolver;
    /// <summary>The blower's trigger; its parent carries the <see cref="DragObject"/>.</summary>
    public SceneObject? blower;
    public DragObject? _dragObject;
    public bool _isHandUping1;
    public bool _isEnter1;
    public bool _isHandUping2;
    public Transform? rightPoint;
    public SpriteRenderer? tipSprite;

    /// <summary>Where the dryer lies on the floor at the start: its home, wherever it was picked up from since.</summary>
    private Vector3 _dryerHome;

    public override void Initialized()
    {
        base.Initialized();
        // The lists are shared by every level: a copy rebuilt after a restart must not hear the old one's handlers.
        TriggerLinstener.onTriggerEnter2D.RemoveAllListeners();
        TriggerLinstener.onTriggerExit2D.RemoveAllListeners();
        _dragObject = blower?.transform.parent?.GetComponent<DragObject>();
        if (_dragObject is not null)
        {
            _dragObject.isOpen = false;
            _dryerHome = _dragObject.transform.position;
        }
        TriggerLinstener.onTriggerEnter2D.AddListener((listener, other) =>
        {
            if (ReferenceEquals(listener, blower)) BlowGirl(other, true);
        }, this);
        TriggerLinstener.onTriggerExit2D.AddListener((listener, other) =>
        {
            if (ReferenceEquals(listener, blower)) BlowGirl(other, false);
        }, this);
        if (tipSprite is not null) tipSprite.color = new Color(1, 1, 1, 0);
    }

    public override void Play()
    {
        base.Play();
        if (_dragObject is not null) _dragObject.isOpen = true;
        _isHandUping1 = false;
        _isHandUping2 = false;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (_isEnter1 && _isHandUping1)
        {
            Haptics.PulseLimited(HapticKind.LightImpact, 0.05f);
            return;
        }
        if (!_isEnter1 && _isHandUping1)
        {
            SettleWoman1();
            _isHandUping1 = false;
        }
        if (_isHandUping2) Haptics.PulseLimited(HapticKind.LightImpact, 0.05f);
    }

    private static void Show(SpriteResolver? part, string label) => part?.SetLabel(label);

    private void SettleWoman1()
    {
        if (woman1Animator is not null && woman1Animator.GetBool("isBlow")) woman1Animator.SetBool("isBlow", false);
        Show(woman1MouthSpriteResolver, "1");
        woman2SwipeEye?.ReplaceOpenEyesByIndex(0);
    }

    public void BlowGirl(SceneObject girl, bool isEnter)
    {
        if (woman1Animator is not null && ReferenceEquals(girl, woman1Animator.gameObject))
        {
            if (!_isHandUping1)
            {
                _isEnter1 = true;
                woman1Animator.SetBool("isBlow", true);
                woman1Animator.SetTrigger("moveIn");
                woman1SwipeEye?.ReplaceOpenEyesByIndex(1);
                Show(woman1MouthSpriteResolver, "2");
                woman2SwipeEye?.ReplaceOpenEyesByIndex(1);
                _isHandUping1 = true;
            }
            else if (_isEnter1)
            {
                _isEnter1 = false;
                SettleWoman1();
            }
            return;
        }
        if (woman2Animator is null || !ReferenceEquals(girl, woman2Animator.gameObject) || !isEnter || !DecideWin()) return;
        _isHandUping2 = true;
        woman2Animator.SetTrigger("Uping");
        if (woman2SwipeEye is not null)
        {
            woman2SwipeEye.ReplaceOpenEyesByLabel("close");
            woman2SwipeEye.isUpdate = false;
        }
        Show(woman2MouthSpriteResolver, "1");
        woman1SwipeEye?.ReplaceOpenEyesByIndex(0);
        Show(woman1EyebrowSpriteResolver, "2");
        woman1Animator?.Play("Level3_woman2_love");
        LevelHelpers.ShowTipSpriteRender(tipSprite, 0.2f);
        if (_dragObject is not null)
        {
            // Her hair done (the win has let go of the dryer), the dryer goes back to its place on the floor so her happy
            // face shows: where it lay at the start, not where it was last picked up (that may be on a face).
            var dryer = _dragObject;
            var home = _dryerHome;
            After(0.8f, () => dryer.transform.TweenMove(home, 0.5f));
        }
        After(2, () =>
        {
            _isHandUping2 = false;
            ShowRightImg(0.2f, rightPoint?.position ?? Vector3.Zero, () => Right(3));
        });
    }
}

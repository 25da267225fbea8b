using brisko;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>A bird flies to and fro, turning every 2.5 s; tapping it makes it drop what it carries.</summary>
public class Level59 : LevelItem
{
    public SceneObject? shijin;
    public SceneObject? shijin_tree;
    public SceneObject? Bird;
    public ClickObject? Click_bird;
    public SceneObject? moveposition1;
    public SceneObject? moveposition2;
    public SceneObject? moveposition3;
    public bool _isMove = true;
    public bool _isMove1;
    public bool _isMove2;
    public bool _isClickBird;
    public bool _isFlyOver;

    private static readonly Vector3 Facing1 = Vector3.Zero, Facing2 = new(0, 180, 0);

    public override void Initialized()
    {
        base.Initialized();
        Click_bird?.m_OnClick.AddListener(ClickBird);
        _isMove2 = true;
        _isFlyOver = false;
        _isMove1 = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (_isClickBird && !_isFlyOver)
        {
            // The touch is answered once: the bird heads for end 1 at once.
            _isFlyOver = true;
            Fly(moveposition1, Facing1);
            return;
        }
        FlightStep();
    }

    private void FlightStep()
    {
        // The bar keeps calling a passed level while its panel is up; a level put away flies no more.
        if (!isActiveAndEnabled) return;
        if (_isMove && _isMove1)
        {
            _isMove1 = false;
            After(0.5f, () =>
            {
                Fly(moveposition1, Facing1);
                After(2f, () => { _isMove = false; _isMove1 = true; });
            });
        }
        if (!_isMove && _isMove2)
        {
            _isMove2 = false;
            After(0.5f, () =>
            {
                Fly(moveposition2, Facing2);
                After(2f, () => { _isMove = true; _isMove2 = true; });
            });
        }
    }

    /// <summary>A new 7 s flight; the earlier ones are not stopped.</summary>
    private void Fly(SceneObject? end, Vector3 facing)
    {
        if (Bird is null || end is null) return;
        Bird.transform.eulerAngles = facing;
        Bird.transform.TweenMove(end.transform.position, 7f);
    }

    private void ClickBird(PickObject pick)
    {
        _isClickBird = true;
        if (pick.pickEventType != PickEventType.mouseUp) return;
        DecideWin();
        if (Click_bird is not null) Click_bird.interactable = false;
        shijin?.SetActive(false);
        if (shijin_tree is not null)
        {
            var t = shijin_tree.transform;
            if (shijin is not null) t.position = shijin.transform.position;
            if (!_isMove) t.eulerAngles = Facing2;
            shijin_tree.SetActive(true);
            t.TweenMoveY(-8f, 2.5f);
        }
        After(0.7f, () => this.WinSequence(new Vector3(0, -2, 0), 0.7f, 0.7f));
    }

    protected override void OnDisable()
    {
        if (Bird is not null) Bird.transform.KillTweens();
        // Only this level's own timers: the bar and the panels keep theirs.
        gameObject.Scene.Timers.CancelOwnedBy(gameObject);
    }
}

using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>It keeps raining until the street is swiped aside: the two run to the shelter that comes into view.</summary>
public class level82 : LevelItem
{
    public SliderObject? sliderObject;
    public Transform? viewTran;
    public Transform? target;
    /// <summary>The man, the woman, and the two of them dry (its animator runs only at the end).</summary>
    public SceneObject?[] figures = new SceneObject?[3];
    public Transform? position_man;
    public Transform? position_girl;
    public Prefab? Rain;
    public Transform? position;
    public float time = 3f;
    public bool _NotStop = true;

    // Sheets still falling when the level goes would outlive it; they go with it.
    private readonly List<SceneObject> _drops = new();

    private static Animator? AnimatorOf(SceneObject? o) => o?.GetComponent<Animator>();

    public override void Initialized()
    {
        base.Initialized();
        if (sliderObject is not null)
        {
            sliderObject.isOpen = false;
            sliderObject.call.AddListener(OnSlider, this);
        }
        var end = AnimatorOf(Figure(2));
        if (end is not null) end.enabled = false;
    }

    public override void Play()
    {
        base.Play();
        if (sliderObject is not null) sliderObject.isOpen = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        time += Time.deltaTime;
        if (time <= 2f || !_NotStop) return;
        time = 0;
        if (Rain is null || position is null) return;
        // The rain belongs to the sky, not to the level: it falls on from the top of the scene.
        var drop = Rain.Instantiate(null);
        drop.transform.position = position.position;
        drop.transform.rotation = Quaternion.Identity;
        _drops.Add(drop);
        drop.transform.TweenMove(new Vector3(0, -50, 0), 5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            _drops.Remove(drop);
            Destroy(drop);
        });
    }

    protected override void OnDestroy()
    {
        foreach (var d in _drops) Destroy(d);
        _drops.Clear();
        base.OnDestroy();
    }

    private SceneObject? Figure(int i) => i < figures.Length ? figures[i] : null;

    private void OnSlider()
    {
        if (sliderObject is not null) sliderObject.isOpen = false;
        DecideWin();
        if (viewTran is null || target is null) return;
        viewTran.TweenMoveX(target.position.X, 0.5f).OnComplete(() =>
        {
            var man = Figure(0);
            var woman = Figure(1);
            if (man is not null && position_man is not null) man.transform.TweenMove(position_man.position, 1f);
            AnimatorOf(man)?.Play("82 Nan Animation 2 duoyu");
            AnimatorOf(woman)?.Play("82GUAN NV Animation2");
            if (woman is null || position_girl is null) return;
            woman.transform.TweenMove(position_girl.position, 1f).OnComplete(() =>
            {
                After(0.5f, () =>
                {
                    Figure(0)?.SetActive(false);
                    Figure(1)?.SetActive(false);
                    var end = AnimatorOf(Figure(2));
                    if (end is not null) end.enabled = true;
                });
                After(1f, () =>
                {
                    _NotStop = false;
                    this.SuccessEnding(0, 1, 1);
                });
            });
        });
    }
}

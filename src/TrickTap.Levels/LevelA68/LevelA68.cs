using TrickTap.Engine.Particles;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Hold the meat in the fire until it is cooked; anything else dragged only goes back where it was.</summary>
public class LevelA68 : LevelItem
{
    public DragObject[] dragObjects = Array.Empty<DragObject>();
    public SceneObject? fireTran;
    public SwipeSprite? _fireSwipeSprite;
    public SceneObject? meetTran;
    public float radis = 1f;
    public SceneObject? firPos;
    public string _dragOrderName = "tools";
    public string _defautOrderName = "Bg";
    public float timer;
    /// <summary>The meat half done, under the meat's own picture: it shows through as the raw look fades.</summary>
    public SpriteRenderer? browning;

    private DragObject? Meat => meetTran?.GetComponent<DragObject>();

    private SpriteRenderer?[] MeatSprites => new[] { meetTran?.GetComponent<SpriteRenderer>(), browning };

    public override void Initialized()
    {
        base.Initialized();
        foreach (var d in dragObjects)
        {
            d.isOpen = false;
            if (ReferenceEquals(d.gameObject, meetTran)) d.dragObjectEvent.AddListener(OnMeat, this);
            else d.dragObjectEvent.AddListener(OnOther, this);
        }
        _fireSwipeSprite = fireTran?.GetComponent<SwipeSprite>();
    }

    public override void Play()
    {
        base.Play();
        foreach (var d in dragObjects) d.isOpen = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        timer += Time.deltaTime;
        if (timer < 0.2f) return;
        _fireSwipeSprite?.NextSprite();
        timer = 0;
    }

    private void OnOther(SceneObject thing, int status)
    {
        var d = thing.GetComponent<DragObject>();
        var sprites = new[] { thing.GetComponent<SpriteRenderer>() };
        if (status == 1) DragObject.SetSortLayerName(_dragOrderName, sprites);
        else if (status == -1) d?.Back(() => DragObject.SetSortLayerName(_defautOrderName, sprites));
    }

    private void OnMeat(SceneObject meat, int status)
    {
        if (status == 1) DragObject.SetSortLayerName(_dragOrderName, MeatSprites);
        else if (status == -1) Meat?.Back(() => DragObject.SetSortLayerName(_defautOrderName, MeatSprites));
        else if (status == 0 && fireTran is not null
                 && Vector2.Distance(meat.transform.position.XY(), fireTran.transform.position.XY()) <= radis)
            Cook();
    }

    /// <summary>In the flame: it steams and browns, raw to half done to done, then goes back to its plate.</summary>
    private void Cook()
    {
        if (!DecideWin() || meetTran is null) return;
        foreach (var d in dragObjects) d.isOpen = false;
        var meat = meetTran.transform;
        var look = meetTran.GetComponent<SpriteRenderer>();
        var at = firPos?.transform.position ?? meat.position;
        meat.TweenMove(at, 0.4f).OnComplete(() =>
        {
            var steam = meat.childCount > 0 ? meat.GetChild(0).gameObject : null;
            steam?.SetActive(true);
            steam?.GetComponent<ParticleEffect>()?.Play();
            browning?.gameObject.SetActive(true);
            // Fading the raw look right out shows the browning beneath; a faint see-through steak would not.
            if (look is null) { Done(steam); return; }
            look.TweenColor(new Color(1, 1, 1, 0), 1f).OnComplete(() =>
            {
                meetTran.GetComponent<SwipeSprite>()?.NextSprite();
                look.TweenColor(new Color(1, 1, 1, 1), 1f).OnComplete(() => Done(steam));
            });
        });
    }

    private void Done(SceneObject? steam)
    {
        steam?.SetActive(false);
        browning?.gameObject.SetActive(false);
        var meat = Meat;
        if (meat is null) return;
        meat.Back(() =>
        {
            // Back opens it again; the level is won and the steak stays on its plate.
            meat.Close();
            DragObject.SetSortLayerName(_defautOrderName, MeatSprites);
            meat.transform.PunchScale(new Vector3(0.2f), 0.4f, 10, 1f);
            this.WinSequence(meat.transform.position, 0.6f, 1.2f);
        });
    }
}

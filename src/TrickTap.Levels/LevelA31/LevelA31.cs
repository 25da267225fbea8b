using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Find the three hidden things; the last sits under an object that has to be dragged onto its target first. A
/// press that finds nothing draws a passing miss mark.
/// </summary>
public class LevelA31 : LevelItem
{
    /// <summary>How close the dragged object must come to its target, in world units.</summary>
    public const float ReachDistance = 0.2f;

    public List<ClickObject> clickObjects = new();
    /// <summary>The mark drawn on each thing once found, by the same index as <see cref="clickObjects"/>.</summary>
    public List<Image> findImages = new();
    public Collider2D? hideCollider2D;
    public DragObject? dragObject;
    public SceneObject? target;
    public SceneObject? target2;
    public List<SceneObject> wrongs = new();
    public SceneObject? wrongPerfab;
    /// <summary>Builds another miss mark like <see cref="wrongPerfab"/> (scenes are built, not cloned).</summary>
    public Prefab? wrongCopy;
    public bool isFindAll;
    public bool isDrawing;
    public int num;

    /// <summary>Let go this near the target (world units), the object drops onto it as if brought there.</summary>
    public float dropRadius;
    /// <summary>The bit of the hidden thing that peeks out: a tap on it wags it, a nudge that something is there.</summary>
    public ClickObject? peek;

    private int _pressed;
    private bool _reached;

    public override void Initialized()
    {
        base.Initialized();
        wrongs = new List<SceneObject>();
        num = 0;
        for (int i = 0; i < clickObjects.Count; i++)
        {
            clickObjects[i].interactable = false;
            if (i < findImages.Count) findImages[i].fillAmount = 0;
            clickObjects[i].m_OnClick.AddListener(OnClickObjects, this);
        }
        if (hideCollider2D is not null) hideCollider2D.enabled = false;
        target?.SetActive(true);
        dragObject?.dragObjectEvent.AddListener(OnDrag, this);
        peek?.m_OnClick.AddListener(OnPeek, this);
    }

    public override void Play()
    {
        base.Play();
        foreach (var c in clickObjects) c.interactable = true;
        if (dragObject is not null) dragObject.isOpen = true;
        if (peek is not null) peek.interactable = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        MissMarks();
    }

    // Any kind of event: the press itself finds the thing.
    public void OnClickObjects(PickObject pickObject)
    {
        int i = clickObjects.FindIndex(c => ReferenceEquals(c.gameObject, pickObject.pickObj));
        if (i < 0 || !clickObjects[i].interactable) return;
        clickObjects[i].interactable = false;
        // The third thing found is the winning move; its mark still fills in before the win shows.
        if (++_pressed == 3) DecideWin();
        if (i >= findImages.Count)
        {
            Found();
            return;
        }
        var img = findImages[i];
        img.gameObject.SetActive(true);
        img.fillAmount = 0;
        Tween.To(img, () => img.fillAmount, v => img.fillAmount = v, 1f, 0.5f).OnComplete(Found);
    }

    private void Found()
    {
        num += 1;
        if (num <= 2) return;
        isFindAll = true;
        this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
    }

    private void OnDrag(SceneObject obj, int status)
    {
        if (dragObject is null || target is null || _reached || !ReferenceEquals(obj, dragObject.gameObject)) return;
        // A jiggle still running must not pull the box away from the finger.
        if (status == 1) dragObject.transform.KillTweens(complete: true);
        float d = Vector2.Distance(Flat(dragObject.transform.position), Flat(target.transform.position));
        if (status == 0 && d < ReachDistance)
        {
            Reach();
            return;
        }
        if (status != -1) return;
        // Let go near the target it drops in; anywhere else it slides back over what it hides.
        if (d < dropRadius)
        {
            _reached = true;
            dragObject.isOpen = false;
            dragObject.transform.TweenMove(target.transform.position, 0.15f).OnComplete(Reach);
        }
        else if (Vector3.Distance(dragObject.transform.position, dragObject.backPos) > 0.01f) dragObject.Back();
    }

    private void Reach()
    {
        if (dragObject is null || target is null) return;
        _reached = true;
        dragObject.dragObjectEvent.RemoveAllListeners();
        target.SetActive(false);
        target2?.SetActive(false);
        PoolMananger.Smoke(target.transform.position, Vector3.One);
        // Still held: the drag ends here, or nothing could be picked up again.
        DragObject.LetGo(dragObject);
        dragObject.gameObject.SetActive(false);
        if (peek is not null)
        {
            peek.interactable = false;
            if (peek.GetComponent<Collider2D>() is { } c) c.enabled = false;
        }
        After(0.2f, () => { if (hideCollider2D is not null) hideCollider2D.enabled = true; });
    }

    private void OnPeek(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseDown || peek is null) return;
        peek.transform.KillTweens(complete: true);
        peek.transform.PunchRotation(new Vector3(0, 0, 20), 0.5f, 6);
        if (dragObject is { isOpen: true } d && !DragObject.isDrag)
        {
            d.transform.KillTweens(complete: true);
            d.transform.PunchPosition(new Vector3(0.04f, 0, 0), 0.3f, 8);
        }
    }

    private void MissMarks()
    {
        if (!Input.GetMouseButtonDown(0) || isFindAll || isDrawing || IsDecided) return;
        if (InputManager.Instance.IsRayCastUIAt(Input.pressPosition)) return;
        var cam = Camera.main;
        if (cam is null) return;
        var w = cam.ScreenToWorldPoint(new Vector3(Input.pressPosition, 0));
        var point = new Vector2(w.X, w.Y);
        if (Physics2D.OverlapPointAll(point).Length > 0) return;
        DrawMiss(new Vector3(point, transform.position.Z));
    }

    private void DrawMiss(Vector3 at)
    {
        var mark = wrongs.Find(m => m.IsAlive && !m.activeSelf);
        if (mark is null)
        {
            if (wrongCopy is null || wrongPerfab is null) return;
            mark = wrongCopy.Instantiate(wrongPerfab.transform.parent);
            wrongs.Add(mark);
        }
        mark.transform.position = at;
        isDrawing = true;
        mark.SetActive(true);
        var img = mark.GetComponent<Image>();
        if (img is null)
        {
            isDrawing = false;
            return;
        }
        img.fillAmount = 0;
        Tween.To(img, () => img.fillAmount, v => img.fillAmount = v, 1f, 0.5f).OnComplete(() =>
        {
            isDrawing = false;
            After(1f, () => mark.SetActive(false));
        });
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

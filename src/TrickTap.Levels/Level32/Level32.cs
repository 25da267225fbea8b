using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Levels;

/// <summary>Find the four things: each tap on one ticks it off; a tap on empty space draws a passing cross.</summary>
public class Level32 : LevelItem
{
    public SceneObject?[] colth = new SceneObject?[4];
    public SceneObject?[] image = new SceneObject?[4];
    public ClickObject? clickObjects1;
    public ClickObject? clickObjects2;
    public ClickObject? clickObjects3;
    public ClickObject? clickObjects4;
    /// <summary>Ticks of things 1 to 4 at 0, 2, 3 and 4; the cross template at 1.</summary>
    public Image?[] falseOrtrue = new Image?[5];
    public Transform? parent;
    public Vector2 MousePosition;
    public bool isChoose1;
    public bool isChoose2;
    public bool isChoose3;
    public bool isChoose4;

    /// <summary>Builds a copy of the cross template (scenes are built, not cloned).</summary>
    public Prefab? crossCopy;
    /// <summary>The tick each strip slot keeps once its thing is found, so the player sees what is left.</summary>
    public SceneObject?[] foundMarks = new SceneObject?[4];

    private static readonly int[] TickIndex = { 0, 2, 3, 4 };

    public override void Initialized()
    {
        base.Initialized();
        foreach (var img in falseOrtrue) if (img is not null) img.enabled = false;
        clickObjects1?.m_OnClick.AddListener(OnClickBtn1, this);
        clickObjects2?.m_OnClick.AddListener(OnClickBtn2, this);
        clickObjects3?.m_OnClick.AddListener(OnClickBtn3, this);
        clickObjects4?.m_OnClick.AddListener(OnClickBtn4, this);
    }

    public override void Play()
    {
        base.Play();
    }

    // A press that began on the interface (the start screen's play button, a panel) is no tap on the room.
    private bool _pressInRoom;

    // Every frame, whatever the game state: a release on empty space draws a cross there.
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _pressInRoom = !InputManager.Instance.IsRayCastUIAt(Input.pressPosition);
        if (!Input.GetMouseButtonUp(0) || !_pressInRoom || InputManager.Instance.IsRayCastUI) return;
        var cam = Camera.main;
        if (cam is null) return;
        var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        MousePosition = new Vector2(w.X, w.Y);
        if (Physics2D.OverlapPoint(MousePosition) is null) DrawCross();
    }

    private void DrawCross()
    {
        var template = falseOrtrue[1];
        if (template is null || parent is null || crossCopy is null) return;
        template.transform.localScale = Vector3.One;
        template.enabled = true;
        var copy = crossCopy.Instantiate(parent);
        copy.transform.position = new Vector3(MousePosition, 0);
        copy.transform.rotation = transform.rotation;
        var img = copy.GetComponent<Image>();
        if (img is not null)
        {
            img.fillAmount = 0;
            img.enabled = true;
            Fill(img);
        }
        After(1f, () => Destroy(copy));
    }

    private static void Fill(Image img) =>
        Tween.To(img, img, static o => ((Image)o).fillAmount, static (o, v) => ((Image)o).fillAmount = v, 1f, 0.5f);

    public void OnClickBtn1(PickObject pick) => OnFound(0, pick);
    public void OnClickBtn2(PickObject pick) => OnFound(1, pick);
    public void OnClickBtn3(PickObject pick) => OnFound(2, pick);
    public void OnClickBtn4(PickObject pick) => OnFound(3, pick);

    private bool Chosen(int n) => n switch { 0 => isChoose1, 1 => isChoose2, 2 => isChoose3, _ => isChoose4 };

    private void Choose(int n)
    {
        switch (n)
        {
            case 0: isChoose1 = true; break;
            case 1: isChoose2 = true; break;
            case 2: isChoose3 = true; break;
            default: isChoose4 = true; break;
        }
    }

    // Any kind of event: the press itself finds the thing.
    private void OnFound(int n, PickObject pick)
    {
        if (Chosen(n)) return;
        var click = pick.pickObj?.GetComponent<ClickObject>();
        if (click is not null) click.interactable = false;
        var tick = falseOrtrue[TickIndex[n]];
        if (tick is not null)
        {
            tick.fillAmount = 0;
            tick.enabled = true;
            Fill(tick);
        }
        Choose(n);
        if (isChoose1 && isChoose2 && isChoose3 && isChoose4) DecideWin();   // the last thing found
        After(0.5f, () =>
        {
            image[n]?.transform.TweenScale(new Vector3(0.1f, 0.1f, 0), 0.5f);
            After(0.5f, () =>
            {
                colth[n]?.SetActive(false);
                image[n]?.SetActive(false);
                if (tick is not null) tick.enabled = false;
                foundMarks[n]?.SetActive(true);
                CheckAll();
            });
        });
    }

    private void CheckAll()
    {
        foreach (var c in colth) if (c is not null && c.activeSelf) return;
        // Two finds ending in one frame both get here; the gate shows one mark.
        After(1f, () => ShowRightImg(0.5f, Vector3.Zero, () => Right(0.5f)));
    }
}

/*
 * Runs a window puzzle in which the brush and the shears each finish their job before the next
 * card is offered. Initialized hides the tools and turns off the colliders; Play prepares the mud
 * and shows the first card. Taking the brush or the shears closes the cards, and when the mud is
 * cleared or the shears reach the end of their path, NextTool runs after a short delay. The hand
 * opens the curtain swipe, and a swipe that DecideWin accepts closes the curtains and starts the
 * win sequence. _isDraw limits scrubbing to the time between taking the brush and clearing the
 * mud.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// The bedtime window with its tools handed out one at a time: the brush scrubs the mud, the shears snip the vines,
/// the hand lets the player swipe the curtains shut, which wins.
/// </summary>
public class LevelB16_S : LevelItem
{
    public SceneObject? brushMode;
    public Animator? _brushAnimator;
    public TouchPainter? eraserInput;
    public Animator? girl;
    public ErasureBaffle? erasureBaffle;
    public SpecialProps? specialProps;
    public List<SceneObject> rattans = new();
    public SceneObject? shearsTran;
    public SceneObject? rattansDownPoint;
    /// <summary>
    /// Goes up when the brush or the shears are taken, not the hand; Last does nothing until it
    /// reaches 2.
    /// </summary>
    public int count;
    public SliderObject? sliderObject;
    public SceneObject? curtainOpen;
    public SceneObject? curtainClose;
    public bool _isDraw;
    public SceneObject? hand;

    private bool _curtainSwipeOpen;

    private Collider2D? CoverShape => erasureBaffle?.GetComponent<Collider2D>();
    private Collider2D? SliderShape => sliderObject?.GetComponent<Collider2D>();

    public override void Initialized()
    {
        base.Initialized();
        if (eraserInput is not null) eraserInput.enabled = false;
        _brushAnimator = brushMode?.GetComponent<Animator>();
        // The mud's collider stays off until OnClickBrush turns it on, and Cleared turns it off
        // again.
        if (CoverShape is { } cover) cover.enabled = false;
        brushMode?.SetActive(false);
        shearsTran?.SetActive(false);
        hand?.SetActive(false);
        if (SliderShape is { } slide) slide.enabled = false;
    }

    public override void Play()
    {
        base.Play();
        erasureBaffle?.Init();
        specialProps?.ShowNextButton();
        _isDraw = false;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (!_isDraw || IsDecided || brushMode is null) return;
        BrushFollow.Step(brushMode.transform, _brushAnimator, eraserInput);
        // A stroke that took the last of the mud as the finger lifted counts now, not at the next press.
        if (erasureBaffle is { _isClear: false } && eraserInput is { enabled: false }) erasureBaffle.UpdateCurFillValue();
    }

    public void OnClickBrush()
    {
        specialProps?.CloseAllButton();
        count++;
        if (CoverShape is { } cover) cover.enabled = true;
        _isDraw = true;
        brushMode?.SetActive(true);
        erasureBaffle?.erasureEvent.AddListener(Cleared, this);
    }

    private void Cleared(ErasureBaffle cover)
    {
        if (!ReferenceEquals(cover, erasureBaffle)) return;
        _isDraw = false;
        girl?.Play(BedtimeWindow.GirlWaves);
        eraserInput?.gameObject.SetActive(false);
        if (CoverShape is { } shape) shape.enabled = false;
        brushMode?.SetActive(false);
        After(0.8f, NextTool);
    }

    public void OnClickShears()
    {
        specialProps?.CloseAllButton();
        count++;
        if (shearsTran is null) return;
        shearsTran.SetActive(true);
        var path = new List<Vector3>();
        var queue = new Queue<SceneObject>();
        // The path and the queue are filled in the same order, so the vine at the front of the
        // queue is the next one the shears reach.
        foreach (var v in rattans)
        {
            path.Add(v.transform.position);
            queue.Enqueue(v);
        }
        var shears = shearsTran.transform;
        shears.TweenPath(path, 2.5f, PathKind.Linear, 10)
            .OnUpdate(() =>
            {
                // Only the front vine is tested, and the count is checked first because Peek
                // throws on an empty queue. At 0.05 units away the shears cut that vine and the
                // next one moves to the front; at exactly 0.1 they do not cut yet.
                if (queue.Count == 0 || Vector3.Distance(queue.Peek().transform.position, shears.position) >= 0.1f) return;
                Drop(queue.Dequeue());
            })
            .OnComplete(() =>
            {
                shearsTran.SetActive(false);
                After(1f, NextTool);
            });
    }

    /// <summary>A snipped vine drops, fades and goes.</summary>
    private void Drop(SceneObject vine)
    {
        // With no drop point the vine's target is its own height, so it stays where it is and
        // still fades.
        float y = rattansDownPoint?.transform.position.Y ?? vine.transform.position.Y;
        vine.transform.TweenMoveY(y, 0.5f).OnComplete(() =>
        {
            var sprite = vine.GetComponent<SpriteRenderer>();
            if (sprite is null)
            {
                vine.SetActive(false);
                return;
            }
            sprite.TweenColor(new Color(1, 1, 1, 0), 0.2f).OnComplete(() => vine.SetActive(false));
        });
    }

    /// <summary>The next tool, and the tools already out open again (taking one closed them all).</summary>
    private void NextTool()
    {
        // This runs after a delay, so the level may have been decided in the meantime; then no
        // more tools are offered.
        if (IsDecided || specialProps is null) return;
        specialProps.ShowNextButton();
        specialProps.OpenAllButton();
    }

    public void ShowHand()
    {
        hand?.SetActive(true);
        if (SliderShape is { } slide) slide.enabled = true;
        OpenCurtainSwipe();
    }

    public void Last()
    {
        if (count <= 1) return;
        if (SliderShape is { } slide) slide.enabled = true;
        OpenCurtainSwipe();
    }

    private void OpenCurtainSwipe()
    {
        if (sliderObject is null) return;
        if (SliderShape is { } slide) slide.enabled = true;
        // Opened once: a second opening must not add a second closing.
        if (_curtainSwipeOpen) return;
        _curtainSwipeOpen = true;
        sliderObject.isOnce = true;
        sliderObject.isOpen = true;
        sliderObject.onSliderDir += OnCurtainSwipe;
    }

    private void OnCurtainSwipe(Vector2 stroke)
    {
        if (sliderObject is null || !sliderObject.isOpen) return;
        if (!DecideWin()) return;
        // Shut as soon as the win is decided, so a stroke made while the curtains are still moving
        // is turned away by the check above.
        sliderObject.isOpen = false;
        if (SliderShape is { } slide) slide.enabled = false;
        if (curtainOpen is null) return;
        curtainOpen.transform.TweenScaleX(0.2f, 0.4f).OnComplete(() =>
        {
            hand?.SetActive(false);
            curtainOpen.SetActive(false);
            curtainClose?.SetActive(true);
            this.WinSequence(new Vector3(0, -1, 0), 1.2f, 1.2f);
        });
    }
}

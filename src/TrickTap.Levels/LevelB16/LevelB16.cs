using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Scrub the mud off the window with the brush; then the girl behind it waves good night.</summary>
public class LevelB16 : LevelItem
{
    public SceneObject? brushMode;
    public Animator? _brushAnimator;
    public TouchPainter? eraserInput;
    public Animator? girl;
    public ErasureBaffle? erasureBaffle;
    // Where the brush rests before and after scrubbing, so it does not hide her wave.
    private Vector3 _brushHome;

    public override void Initialized()
    {
        base.Initialized();
        if (eraserInput is not null) eraserInput.enabled = false;
        _brushAnimator = brushMode?.GetComponent<Animator>();
        if (brushMode is not null) _brushHome = brushMode.transform.position;
        erasureBaffle?.erasureEvent.AddListener(Cleared, this);
    }

    public override void Play()
    {
        base.Play();
        erasureBaffle?.Init();
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (!_isPlaying || IsDecided || brushMode is null) return;
        BrushFollow.Step(brushMode.transform, _brushAnimator, eraserInput);
        // The cover only weighs itself while the painter is on: a stroke that took the last of the mud as the finger
        // lifted must still count now, not at the next press.
        if (erasureBaffle is { _isClear: false } && eraserInput is { enabled: false }) erasureBaffle.UpdateCurFillValue();
    }

    private void Cleared(ErasureBaffle cover)
    {
        if (!ReferenceEquals(cover, erasureBaffle)) return;
        if (!DecideWin()) return;
        girl?.Play(BedtimeWindow.GirlWaves);
        eraserInput?.gameObject.SetActive(false);
        if (_brushAnimator is not null) _brushAnimator.enabled = false;
        brushMode?.transform.TweenMove(_brushHome, 0.4f);
        _isPass = true;
        this.WinSequence(Vector3.Zero, 1f, 1.2f);
    }
}

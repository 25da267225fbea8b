using TrickTap.Engine.Painting;
using TrickTap.Game.Core;

namespace TrickTap.Levels;

/// <summary>
/// Two covers, one over the other. The first press on a cover chooses it, and only that one can be rubbed out:
/// the upper one wins, the lower one fails.
/// </summary>
public class LevelA27 : LevelItem
{
    public TouchPainter? eraserInput;
    public ChangeCounter? upperCoverCounter;
    public ChangeCounter? lowerCoverCounter;
    public SpriteRenderer[] boyHeads = Array.Empty<SpriteRenderer>();
    public SceneObject? boyObj;
    public SceneObject? upperBody;
    public SceneObject? lowerBody;
    public SpriteRenderer[] girlHands = Array.Empty<SpriteRenderer>();
    public ChangeCounter? _curCoverCounter;
    /// <summary>The outcome is decided (the level's one gate keeps it).</summary>
    public bool _isOver => IsDecided;

    // A counter says 0 until it has measured; the judgement waits for a first real measurement.
    private bool _measured;

    public override void Initialized()
    {
        base.Initialized();
        if (eraserInput is null) return;
        eraserInput.enabled = false;
        if (eraserInput.brush is { } brush) brush.hardness = 100;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (eraserInput is null) return;
        if (Input.GetMouseButtonDown(0) && !eraserInput.enabled && _curCoverCounter is null && !IsDecided) Choose();
        Judge();
    }

    private static bool OverInterface() => InputManager.HasInstance && InputManager.Instance.IsRayCastUI;

    /// <summary>The cover under the press, the one drawn in front where they overlap.</summary>
    private void Choose()
    {
        var cam = Camera.main;
        if (cam is null || OverInterface()) return;
        var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        ChangeCounter? hit = null;
        long best = long.MinValue;
        foreach (var shape in Physics2D.OverlapPointAll(new Vector2(w.X, w.Y)))
        {
            var counter = shape.GetComponent<ChangeCounter>();
            var cover = shape.GetComponent<SurfaceRenderer>();
            if (counter is null || cover is null || cover.SortKey <= best) continue;
            best = cover.SortKey;
            hit = counter;
        }
        if (hit is null) return;
        if (ReferenceEquals(hit, lowerCoverCounter))
        {
            upperCoverCounter?.gameObject.SetActive(false);
            upperBody?.SetActive(true);
        }
        else if (ReferenceEquals(hit, upperCoverCounter))
        {
            lowerCoverCounter?.gameObject.SetActive(false);
            lowerBody?.SetActive(true);
        }
        else return;
        _curCoverCounter = hit;
        eraserInput!.target = hit.GetComponent<SurfaceRenderer>();
        eraserInput.hitShape = hit.GetComponent<Collider2D>();
        eraserInput.enabled = true;
    }

    private void Judge()
    {
        var chosen = _curCoverCounter;
        if (chosen is null || IsDecided || !chosen.HasMeasured) return;
        if (chosen.ratio > 0) _measured = true;
        if (!_measured || chosen.ratio > 0.2f) return;
        bool upper = ReferenceEquals(chosen, upperCoverCounter);
        if (!(upper ? DecideWin() : DecideLoss())) return;
        eraserInput!.enabled = false;
        if (!upper)
        {
            chosen.gameObject.SetActive(false);
            Swap(boyHeads);
            this.FailSequence(new Vector3(0, -2, 0), 1.2f, 1.2f);
            return;
        }
        boyObj?.SetActive(false);
        chosen.transform.parent?.gameObject.SetActive(false);
        Swap(girlHands);
        LevelHelpers.Smoke(boyObj?.transform.position ?? Vector3.Zero);
        this.WinSequence(new Vector3(0, -2, 0), 1.2f, 1.2f);
    }

    /// <summary>The first look hidden, the second shown.</summary>
    private static void Swap(SpriteRenderer[] looks)
    {
        if (looks.Length < 2) return;
        looks[0].enabled = false;
        looks[1].enabled = true;
    }
}

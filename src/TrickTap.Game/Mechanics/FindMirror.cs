using TrickTap.Game.Level;
using TrickTap.Engine.Tweening;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A lens the finger moves around the picture. Wherever the finger presses, the lens moves by the finger's motion.
/// Targets that the lens covers are reported through <see cref="findObjectDO"/> once it has rested over them for
/// <see cref="waitTime"/>, or at once when the finger lets go over them. The owning level calls
/// <see cref="UpdateGame"/> every frame.
/// </summary>
public class FindMirror : Behaviour, ILevelInput
{
    public void CloseInput() => isOpen = false;

    public sealed class PickUpEvent : EventList<SceneObject> { }

    public List<SceneObject>? targets;
    public readonly PickUpEvent findObjectDO = new();
    public float waitTime = 1f;
    /// <summary>Targets under the lens now, in the order they came under it.</summary>
    public readonly List<SceneObject> _contacts = new();
    public float _curTime = 1f;
    public bool _isCheak;
    public bool isOpen = true;
    public bool _isDown;
    public Vector3 _offset;
    /// <summary>Keeps the lens's middle inside the play area, so it never slides under a bar or off the screen.</summary>
    public bool keepInPlayArea = true;

    protected override void Awake() => _curTime = waitTime;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (targets is null) return;
        var obj = other.gameObject;
        if (!targets.Contains(obj) || _contacts.Contains(obj)) return;
        if (_contacts.Count == 0 && !_isCheak) _curTime = waitTime;
        _contacts.Add(obj);
        // A second target joining does not restart the wait.
        _isCheak = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (targets is null) return;
        var obj = other.gameObject;
        if (!targets.Contains(obj) || !_contacts.Remove(obj)) return;
        if (_contacts.Count > 0) return;
        _isCheak = false;
        _curTime = waitTime;
    }

    public void UpdateGame()
    {
        Control(transform);
        if (!_isCheak) return;
        _curTime -= gameDeltaTime;
        if (_curTime > 0) return;
        PickUp();
        _isCheak = false;
        _curTime = waitTime;
    }

    /// <summary>Moves <paramref name="target"/> with the held finger, keeping where the finger gripped it.</summary>
    public void Control(Transform target)
    {
        bool released = Input.GetMouseButtonUp(0);
        if (!isOpen)
        {
            // A finger lifted while the lens is closed must not leave it gripped for the next press.
            if (released) _isDown = false;
            return;
        }
        var cam = Camera.main;
        if (cam is null) return;
        if (released)
        {
            // A press and release in one frame moves nothing and finds nothing.
            bool quickTap = Input.GetMouseButtonDown(0);
            if (_isDown && !quickTap) PickUp();
            _isDown = false;
            return;
        }
        if (!Input.GetMouseButton(0)) return;
        if (!_isDown || Input.GetMouseButtonDown(0))
        {
            _isDown = true;
            Haptics.Pulse(HapticKind.LightImpact);
            _offset = cam.WorldToScreenPoint(target.position) - new Vector3(Input.pointerPosition, 0);
            return;
        }
        var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0) + _offset);
        var p = new Vector2(w.X, w.Y);
        if (keepInPlayArea && PlayArea.World() is { } area)
        {
            var kept = Vector2.Clamp(p, area.min, area.max);
            if (kept != p)
            {
                p = kept;
                // Grip again at the edge, so the lens comes back as soon as the finger turns round.
                _offset = cam.WorldToScreenPoint(new Vector3(p, target.position.Z)) - new Vector3(Input.pointerPosition, 0);
            }
        }
        target.position = new Vector3(p, target.position.Z);
    }

    /// <summary>Reports every target under the lens, in the order they came under it, and forgets them.</summary>
    public void PickUp()
    {
        if (_contacts.Count == 0) return;
        // Handlers may hide the lens, which empties the list under us.
        var found = _contacts.ToArray();
        _contacts.Clear();
        foreach (var o in found) findObjectDO.Invoke(o);
    }

    /// <summary>Closes the lens; with <paramref name="isFadeOut"/> it fades out over 0.5 s first.</summary>
    public void Hide(bool isFadeOut)
    {
        isOpen = false;
        if (!isFadeOut)
        {
            gameObject.SetActive(false);
            return;
        }
        var shape = GetComponent<Collider2D>();
        if (shape is not null) shape.enabled = false;
        var r = GetComponent<SpriteRenderer>();
        if (r is null)
        {
            gameObject.SetActive(false);
            return;
        }
        r.TweenColor(new Color(1, 1, 1, 0), 0.5f).OnComplete(() => gameObject.SetActive(false));
    }

    /// <summary>A handler for trying the lens out.</summary>
    public void Test(SceneObject obj) => Core.GameLog.Info("pick something" + obj.name);
}

/// <summary>What a see-through glass does to the pictures it sees through: they hide under it while it looks, and
/// fade away together once it has found what it was after.</summary>
public static class LensSight
{
    /// <summary>Every active sprite under <paramref name="root"/> (itself included), each set to show only outside
    /// the glass's mask, added to <paramref name="into"/>.</summary>
    public static void SeeThrough(Transform? root, List<SpriteRenderer> into)
    {
        if (root is null) return;
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.gameObject.activeInHierarchy) continue;
            r.maskInteraction = MaskInteraction.VisibleOutsideMask;
            into.Add(r);
        }
    }

    /// <summary>Fades every sprite to clear over <paramref name="seconds"/>; the first one's tween, or none for an empty list.</summary>
    public static Tween? FadeAway(IReadOnlyList<SpriteRenderer> sprites, float seconds)
    {
        var clear = new Color(1, 1, 1, 0);
        Tween? first = null;
        for (int i = 0; i < sprites.Count; i++)
        {
            var t = sprites[i].TweenColor(clear, seconds);
            first ??= t;
        }
        return first;
    }
}

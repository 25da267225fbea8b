namespace TrickTap.Engine.Painting;

/// <summary>
/// Reports how much of a cover is still there, from 0 to 1: the covered pixels now over the covered pixels of the
/// intact cover (the most it has had). It reads the cover's running count, which every dab keeps up to date, so
/// counting costs nothing per pixel. It measures once per frame, after the frame's rubbing; until its first
/// measurement it reports 0.
/// </summary>
public sealed class ChangeCounter : Behaviour
{
    private SurfaceRenderer? _target;
    private int _reference;

    /// <summary>The cover; by default the one on this object.</summary>
    public SurfaceRenderer? target
    {
        get => _target is not null && _target.IsAlive ? _target : (_target = GetComponent<SurfaceRenderer>());
        set { _target = value; _reference = 0; }
    }

    /// <summary>Remaining share of the cover, 0..1; 0 until the first measurement.</summary>
    public float ratio { get; private set; }

    public bool HasMeasured { get; private set; }

    /// <summary>Covered pixels of the intact cover.</summary>
    public int ReferencePixels => _reference;

    /// <summary>Raised with the new ratio whenever a measurement differs from the last.</summary>
    public EventList<float> onChanged { get; } = new();

    /// <summary>Takes the cover as it is now as intact.</summary>
    public void ResetReference()
    {
        _reference = target?.CoveredPixels ?? 0;
        Measure();
    }

    /// <summary>Measures now (it also does so by itself every frame).</summary>
    public float Measure()
    {
        var t = target;
        float r = 0;
        if (t is not null)
        {
            int covered = t.CoveredPixels;
            // A cover filled again after it was made counts as intact from then on.
            if (covered > _reference) _reference = covered;
            r = _reference == 0 ? 0 : (float)covered / _reference;
        }
        bool changed = !HasMeasured || r != ratio;
        ratio = r;
        HasMeasured = true;
        if (changed) onChanged.Invoke(r);
        return r;
    }

    protected internal override void LateUpdate() => Measure();
}

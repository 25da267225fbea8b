namespace TrickTap.Game.Mechanics;

/// <summary>
/// Covers that clear as things are moved away from where they started (a dark room that lightens as its curtains
/// are pulled open): each cover's alpha is its alpha at the start times one minus the mean progress of the
/// movers, a mover's progress being its distance from its start over its span, at most 1. A mover that is hidden
/// or gone counts as fully moved.
/// </summary>
public class FadeAsMoved : Behaviour
{
    public SpriteRenderer?[] covers = Array.Empty<SpriteRenderer?>();
    public Transform?[] movers = Array.Empty<Transform?>();
    /// <summary>World distance at which each mover counts as fully moved.</summary>
    public float[] spans = Array.Empty<float>();

    private Vector3[] _starts = Array.Empty<Vector3>();
    private float[] _alphas = Array.Empty<float>();

    /// <summary>The mean progress of the movers, 0 (none moved) to 1 (all the way).</summary>
    public float Progress { get; private set; }

    protected override void Start()
    {
        _starts = new Vector3[movers.Length];
        for (int i = 0; i < movers.Length; i++) _starts[i] = movers[i]?.position ?? Vector3.Zero;
        _alphas = new float[covers.Length];
        for (int i = 0; i < covers.Length; i++) _alphas[i] = covers[i]?.color.a ?? 1f;
    }

    protected override void Update()
    {
        if (movers.Length == 0) return;
        float sum = 0;
        for (int i = 0; i < movers.Length; i++)
        {
            var m = movers[i];
            if (m is null || !m.IsAlive || !m.gameObject.activeInHierarchy) { sum += 1; continue; }
            float span = i < spans.Length && spans[i] > 0 ? spans[i] : 1f;
            sum += Math.Clamp(Vector3.Distance(m.position, _starts[i]) / span, 0, 1);
        }
        Progress = sum / movers.Length;
        for (int i = 0; i < covers.Length; i++)
        {
            var c = covers[i];
            if (c is null || !c.IsAlive) continue;
            c.color = c.color.WithAlpha(_alphas[i] * (1 - Progress));
        }
    }
}

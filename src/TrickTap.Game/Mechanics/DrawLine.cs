using TrickTap.Game.Level;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>What both drawing components share: the stroke's line object and the thinned list of its points.</summary>
internal static class Strokes
{
    public const float LineWidth = 0.1f;
    public const float PulseInterval = 0.05f;

    /// <summary>A new "Line" object at world (0, 0, -0.1) with an empty line in front of the level's art.</summary>
    public static LineRenderer CreateLine(Transform? parent, Material? material, Color color)
    {
        var go = new SceneObject("Line", parent);
        go.transform.position = new Vector3(0, 0, -0.1f);
        var r = go.AddComponent<LineRenderer>();
        if (material is not null)
        {
            material.EnableKeyword("_EMISSION");
            material.SetColor("_EmissionColor", color);
        }
        r.material = material;
        r.positionCount = 0;
        r.startWidth = r.endWidth = LineWidth;
        r.startColor = r.endColor = color;
        r.useWorldSpace = false;
        r.sortingLayerName = "tools";
        r.sortingOrder = 2;
        return r;
    }

    /// <summary>Adds the pointer's world point unless it repeats a point or lies within <paramref name="interval"/> of the last.</summary>
    public static bool AddPoint(List<Vector2> points, LineRenderer? line, Vector3 screen, float interval)
    {
        // A press made while closed, or after the stroke was wiped, has no line to grow.
        if (line is null || !line.IsAlive) return false;
        var cam = Camera.main;
        if (cam is null) return false;
        var w = cam.ScreenToWorldPoint(screen);
        var p = new Vector2(w.X, w.Y);
        if (points.Contains(p)) return false;
        if (points.Count > 0 && Vector2.Distance(p, points[^1]) <= interval) return false;
        points.Add(p);
        line.positionCount = points.Count;
        line.SetPosition(points.Count - 1, new Vector3(p, 0));
        Haptics.PulseLimited(HapticKind.LightImpact, PulseInterval);
        return true;
    }

    /// <summary>A press on a button of the interface is meant for the button, not for the picture.</summary>
    public static bool PressIsOnInterface() => InterfaceInput.Current?.IsOver(Input.pressPosition) == true;
}

/// <summary>
/// Draw a stroke with the finger; on release it passes if it came within <see cref="areaRadius"/> of every
/// checkpoint (the children of <see cref="area"/>), in any order. A stroke that misses one is wiped with one light
/// pulse and the player may draw again at once.
/// </summary>
public class DrawLine : MonoSingleton<DrawLine>, ILevelInput
{
    public void CloseInput() => isOpen = false;

    public Material? line;
    public SceneObject? currentLine;
    public LineRenderer? currentLineRenderer;
    public Color lineColor = Color.Hex("#3B2A4A");
    public float interval = 0.2f;
    public readonly EventList drawRight = new();
    public List<Vector2> listPoint = new();
    public bool isOpen;
    public Transform? area;
    public float areaRadius = 4f;
    /// <summary>For the scene editor's overlay only.</summary>
    public Transform[] points = Array.Empty<Transform>();
    /// <summary>
    /// Points (the children) a right stroke keeps at least <see cref="keepOutRadius"/> away from, judged along the
    /// whole line: the inside of an outline, so that a scribble over the shape does not pass for tracing it.
    /// </summary>
    public Transform? keepOut;
    public float keepOutRadius;

    /// <summary>How long a wiped stroke takes to fade out of sight.</summary>
    public const float WipeSeconds = 0.25f;

    protected override void Update()
    {
        if (GameState.CurrentState != GameState.StatrList.Start || !isOpen) return;
        if (Input.GetMouseButtonDown(0) && !Strokes.PressIsOnInterface()) CreateLine(Input.mousePosition);
        if (Input.GetMouseButton(0)) Draw(Input.mousePosition);
        // Only a stroke begun while drawing was open is judged.
        if (Input.GetMouseButtonUp(0) && currentLine is not null && currentLine.IsAlive) CheakAllPoint(RaiseRight);
    }

    private void RaiseRight() => drawRight.Invoke();

    public void Draw(Vector3 mousePos) => Strokes.AddPoint(listPoint, currentLineRenderer, mousePos, interval);

    public void CreateLine(Vector3 mousePosition)
    {
        // A stroke left unjudged (the game paused under the finger) must not linger or count towards the next one.
        if (currentLine is not null || listPoint.Count > 0) ClearLine();
        currentLineRenderer = Strokes.CreateLine(transform, line, lineColor);
        currentLine = currentLineRenderer.gameObject;
    }

    public void CheakAllPoint(Action? pass)
    {
        int n = area is not null && area.IsAlive ? area.childCount : 0;
        // No checkpoints (or none given) cannot be passed.
        bool right = n > 0;
        for (int i = 0; i < n && right; i++)
        {
            var c = area!.GetChild(i).position;
            var cp = new Vector2(c.X, c.Y);
            bool found = false;
            foreach (var p in listPoint)
                if (Vector2.Distance(p, cp) <= areaRadius) { found = true; break; }
            right = found;
        }
        if (right && StraysInside()) right = false;
        Haptics.Pulse(HapticKind.LightImpact);
        if (!right)
        {
            Wipe();
            return;
        }
        isOpen = false;
        GameLog.Trace("Pass");
        pass?.Invoke();
    }

    /// <summary>Whether the stroke passes within <see cref="keepOutRadius"/> of a keep-out point anywhere along it.</summary>
    private bool StraysInside()
    {
        if (keepOut is null || !keepOut.IsAlive || keepOutRadius <= 0 || listPoint.Count == 0) return false;
        for (int k = 0; k < keepOut.childCount; k++)
        {
            var c = keepOut.GetChild(k).position;
            var q = new Vector2(c.X, c.Y);
            if (Vector2.Distance(listPoint[0], q) <= keepOutRadius) return true;
            for (int i = 1; i < listPoint.Count; i++)
                if (SegmentDistance(listPoint[i - 1], listPoint[i], q) <= keepOutRadius) return true;
        }
        return false;
    }

    private static float SegmentDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
        return Vector2.Distance(a + t * ab, p);
    }

    /// <summary>Empties the stroke and removes its line.</summary>
    public void ClearLine()
    {
        listPoint.Clear();
        if (currentLine is not null) Destroy(currentLine);
        currentLine = null;
        currentLineRenderer = null;
    }

    /// <summary>A wrong stroke: gone from the judgement at once, gone from sight after a short fade.</summary>
    private void Wipe()
    {
        var old = currentLineRenderer;
        listPoint.Clear();
        currentLine = null;
        currentLineRenderer = null;
        if (old is null || !old.IsAlive) return;
        old.TweenFade(0, WipeSeconds).SetEase(Ease.Linear).OnComplete(() => Destroy(old.gameObject));
    }

    /// <summary>Gives the line an edge hit shape through its points and removes it 2 s later.</summary>
    public void CheckLine()
    {
        if (currentLine is null || !currentLine.IsAlive) return;
        var edge = currentLine.GetComponent<EdgeCollider2D>() ?? currentLine.AddComponent<EdgeCollider2D>();
        edge.points = listPoint.ToArray();
        After(2f, ClearLine);
    }
}

/// <summary>
/// Draw a stroke with the finger; on release it becomes one solid body of box segments ("point1", "point2", ...)
/// that falls under gravity and collides with the scene, then <see cref="drawFinsh"/> is raised.
/// </summary>
public class DrawPhysicsLine : Behaviour, ILevelInput
{
    public void CloseInput() => isOpen = false;

    public Material? line;
    public SceneObject? currentLine;
    public LineRenderer? currentLineRenderer;
    public Color lineColor = Color.Hex("#3B2A4A");
    public float interval = 0.2f;
    public List<Vector2> listPoint = new();
    public bool isOpen;
    public readonly EventList drawFinsh = new();
    public PhysicsMaterial2D? physicsMaterial2D;

    /// <summary>Units a second: one line width a step at 60 steps a second.</summary>
    public const float MaxFallSpeed = 6f;

    protected override void Update()
    {
        if (GameState.CurrentState != GameState.StatrList.Start || !isOpen) return;
        if (Input.GetMouseButtonDown(0) && !Strokes.PressIsOnInterface()) CreateLine(Input.mousePosition);
        if (Input.GetMouseButton(0)) Draw(Input.mousePosition);
        if (Input.GetMouseButtonUp(0) && currentLine is not null && currentLine.IsAlive)
        {
            isOpen = false;
            ApplyLine(Reopen);
        }
    }

    private void Reopen()
    {
        isOpen = true;
        drawFinsh.Invoke();
    }

    public void Draw(Vector3 mousePos) => Strokes.AddPoint(listPoint, currentLineRenderer, mousePos, interval);

    public void CreateLine(Vector3 mousePosition)
    {
        if (currentLine is not null || listPoint.Count > 0) ClearLine();
        // At the top of the scene while drawn, so that nothing the component sits on bends the stroke.
        currentLineRenderer = Strokes.CreateLine(null, line, lineColor);
        currentLine = currentLineRenderer.gameObject;
    }

    /// <summary>Turns the stroke into a falling body, then runs <paramref name="callBack"/>.</summary>
    public void ApplyLine(Action? callBack)
    {
        var go = currentLine;
        if (listPoint.Count < 2 || go is null || !go.IsAlive)
        {
            // A dot cannot become a body; it goes rather than hang in the air.
            ClearLine();
            callBack?.Invoke();
            return;
        }
        var z = go.transform.position.Z;
        for (int i = 1; i < listPoint.Count; i++)
        {
            Vector2 a = listPoint[i - 1], b = listPoint[i], d = b - a;
            var seg = new SceneObject("point" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), go.transform);
            var box = seg.AddComponent<BoxCollider2D>();
            box.size = new Vector2(Strokes.LineWidth, d.Length());
            box.sharedMaterial = physicsMaterial2D;
            var mid = a + d * 0.5f;
            seg.transform.position = new Vector3(mid, z);
            // Its up axis along the segment.
            seg.transform.eulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg - 90f);
        }
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = Rigidbody2D.Type.Dynamic;
        body.sharedMaterial = physicsMaterial2D;
        // A stroke is one line wide: falling at most a line width a step, it cannot slip through a stroke lying below.
        body.maxSpeed = MaxFallSpeed;
        go.transform.SetParent(transform, worldPositionStays: true);
        listPoint.Clear();
        currentLine = null;
        currentLineRenderer = null;
        callBack?.Invoke();
    }

    public void ClearLine()
    {
        listPoint.Clear();
        if (currentLine is not null) Destroy(currentLine);
        currentLine = null;
        currentLineRenderer = null;
    }

    /// <summary>Gives the line an edge hit shape through its points and removes it 2 s later.</summary>
    public void CheckLine()
    {
        if (currentLine is null || !currentLine.IsAlive) return;
        var edge = currentLine.GetComponent<EdgeCollider2D>() ?? currentLine.AddComponent<EdgeCollider2D>();
        edge.points = listPoint.ToArray();
        After(2f, ClearLine);
    }

    // A stroke in progress lies outside the component's object; it goes with it.
    protected override void OnDestroy()
    {
        if (currentLine is not null && currentLine.IsAlive) Destroy(currentLine);
    }
}

/// <summary>Where the checkpoints of a drawing sit, for the scene editor: a circle of <see cref="radis"/> around each point.</summary>
public class DrawPos : Behaviour
{
    public float radis;
    public Color showColor = Color.Hex("#E8505B");
    public bool isOpen;
    public Transform[] points = Array.Empty<Transform>();
}

namespace TrickTap.Engine.Rendering;

/// <summary>
/// Named drawing layers, back to front. Levels name a few ("Bg", "Default", "tools", "Chain"); a name not
/// registered yet is added in front of the others so that nothing is lost. Each name keeps the id it got when it
/// was first seen, so ids stay valid when a later name moves the front layers' positions.
/// </summary>
public static class SortingLayers
{
    private static readonly List<string> s_names = new() { "Bg", "Default", "Chain", "tools", "UI" };
    private static readonly List<string> s_byId = new(s_names);
    private static int[] s_positionById = { 0, 1, 2, 3, 4 };

    /// <summary>The layer's place in the drawing order (0 is drawn first).</summary>
    public static int IndexOf(string name) => PositionOf(IdOf(name));

    /// <summary>The layer's lasting id (registers the name when it is new).</summary>
    public static int IdOf(string name)
    {
        int id = s_byId.IndexOf(name);
        if (id >= 0) return id;
        s_names.Insert(s_names.Count - 1, name); // keep "UI" in front
        s_byId.Add(name);
        var pos = new int[s_byId.Count];
        for (int i = 0; i < s_names.Count; i++) pos[s_byId.IndexOf(s_names[i])] = i;
        s_positionById = pos;
        return s_byId.Count - 1;
    }

    /// <summary>Drawing position of a layer id; an unknown id counts as "Default".</summary>
    public static int PositionOf(int id) => (uint)id < (uint)s_positionById.Length ? s_positionById[id] : s_positionById[1];

    /// <summary>The name of a layer id; an unknown id is "Default".</summary>
    public static string NameOf(int id) => (uint)id < (uint)s_byId.Count ? s_byId[id] : "Default";

    public static IReadOnlyList<string> Names => s_names;
}

/// <summary>Anything drawn in world space: it has a drawing layer and an order within it.</summary>
public abstract class Renderer : Behaviour
{
    private string _layer = "Default";
    private int _layerId = SortingLayers.IdOf("Default");

    public string sortingLayerName
    {
        get => _layer;
        set { _layer = value ?? "Default"; _layerId = SortingLayers.IdOf(_layer); }
    }

    /// <summary>The layer's lasting id (see <see cref="SortingLayers.IdOf"/>); setting an unknown id picks "Default".</summary>
    public int sortingLayerID
    {
        get => _layerId;
        set => sortingLayerName = SortingLayers.NameOf(value);
    }

    /// <summary>The layer's place in the drawing order.</summary>
    public int sortingLayerIndex => SortingLayers.PositionOf(_layerId);
    public int sortingOrder { get; set; }

    /// <summary>Sort key: layer, then order, then creation. Higher draws in front.</summary>
    public long SortKey => ((long)sortingLayerIndex << 40) + ((long)(sortingOrder + (1 << 19)) << 20);

    /// <summary>Draws this renderer; <paramref name="worldToScreen"/> maps world units to screen pixels.</summary>
    public abstract void Draw(IDrawContext ctx, in System.Numerics.Matrix3x2 worldToScreen);

    /// <summary>Mask behaviour of this renderer against the scene's sprite masks.</summary>
    public MaskInteraction maskInteraction { get; set; }

    protected internal override void OnEnable() => gameObject.Scene.Renderers.Add(this);
    protected internal override void OnDisable() => gameObject.Scene.Renderers.Remove(this);

    /// <summary>Compares draw order: negative when a is behind b.</summary>
    public static int CompareDrawOrder(Renderer a, Renderer b)
    {
        int c = a.sortingLayerIndex.CompareTo(b.sortingLayerIndex);
        if (c != 0) return c;
        c = a.sortingOrder.CompareTo(b.sortingOrder);
        if (c != 0) return c;
        // Farther from the camera (larger z) is drawn first.
        c = b.transform.position.Z.CompareTo(a.transform.position.Z);
        if (c != 0) return c;
        return a.creationOrder.CompareTo(b.creationOrder);
    }
}

/// <summary>The renderers that are enabled in the scene, for the backend to draw.</summary>
public sealed class RenderRegistry
{
    private readonly List<Renderer> _items = new();
    private bool _dirty;
    private static readonly Comparison<Renderer> s_cmp = Renderer.CompareDrawOrder;

    internal void Add(Renderer r) { _items.Add(r); _dirty = true; }
    internal void Remove(Renderer r) { _items.Remove(r); }

    /// <summary>Enabled renderers back to front.</summary>
    public List<Renderer> Sorted()
    {
        // Orders can change any time; a stable insertion sort is cheap on an almost sorted list.
        InsertionSort(_items);
        _dirty = false;
        return _items;
    }

    public int Count => _items.Count;
    public bool Dirty => _dirty;

    private static void InsertionSort(List<Renderer> l)
    {
        for (int i = 1; i < l.Count; i++)
        {
            var x = l[i];
            int j = i - 1;
            while (j >= 0 && s_cmp(l[j], x) > 0) { l[j + 1] = l[j]; j--; }
            l[j + 1] = x;
        }
    }
}

/// <summary>Something that can be started from the beginning, such as a particle effect.</summary>
public interface IPlayable
{
    void Play();
}

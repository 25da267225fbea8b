namespace TrickTap.Engine.Animation;

/// <summary>Sprites filed by category and label ("hand" → "石头", "剪刀", "布"). Names are compared exactly.</summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Dictionary<string, Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly List<string> _categories = new();
    private readonly Dictionary<string, List<string>> _labels = new(StringComparer.Ordinal);

    public SpriteLibrary(string name = "sprites") => this.name = name ?? "";

    public string name { get; }

    /// <summary>Files a sprite; a label given twice keeps the later sprite.</summary>
    public SpriteLibrary Add(string category, string label, Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        category ??= "";
        label ??= "";
        if (!_sprites.TryGetValue(category, out var byLabel))
        {
            _sprites[category] = byLabel = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            _categories.Add(category);
            _labels[category] = new List<string>();
        }
        if (!byLabel.ContainsKey(label)) _labels[category].Add(label);
        byLabel[label] = sprite;
        return this;
    }

    public Sprite? GetSprite(string category, string label) =>
        category is not null && label is not null && _sprites.TryGetValue(category, out var byLabel) && byLabel.TryGetValue(label, out var s) ? s : null;

    public bool Contains(string category, string label) => GetSprite(category, label) is not null;

    /// <summary>Categories in the order they were first filed.</summary>
    public IReadOnlyList<string> GetCategoryNames() => _categories;

    /// <summary>Labels of a category in the order they were filed; empty for an unknown category.</summary>
    public IReadOnlyList<string> GetLabelNames(string category) =>
        category is not null && _labels.TryGetValue(category, out var l) ? l : Array.Empty<string>();
}

/// <summary>Hands a sprite library to the sprite-swap parts below it (a character's root carries one for all its parts).</summary>
public sealed class SpriteLibrarySource : Component
{
    public SpriteLibrary? library { get; set; }
}

/// <summary>
/// A sprite-swap part: shows on the sibling <see cref="SpriteRenderer"/> the library's sprite for a category and a
/// label. The library is its own <see cref="spriteLibrary"/>, else the nearest <see cref="SpriteLibrarySource"/> above.
/// </summary>
public sealed class SpriteResolver : Behaviour
{
    private string _category = "", _label = "";
    private bool _unresolved;
    private WarnOnce _warn;

    public SpriteLibrary? spriteLibrary { get; set; }

    /// <summary>The library in use: its own, else the nearest source on this object or above.</summary>
    public SpriteLibrary? library => spriteLibrary ?? GetComponentInParent<SpriteLibrarySource>()?.library;

    public string GetCategory() => _category;
    public string GetLabel() => _label;

    /// <summary>
    /// Shows the sprite filed under <paramref name="category"/> and <paramref name="label"/>. An unknown pair logs
    /// once and keeps the sprite, category and label shown before; the result says whether the sprite changed.
    /// Without a library yet (a part built before it joins its character) the names are kept and applied when the
    /// part wakes.
    /// </summary>
    public bool SetCategoryAndLabel(string category, string label)
    {
        category ??= "";
        label ??= "";
        var lib = library;
        if (lib is null)
        {
            _category = category;
            _label = label;
            _unresolved = true;
            if (awoken) _warn.Warn("no-library", $"sprite resolver on '{gameObject.name}' has no sprite library; '{category}'/'{label}' not shown");
            return false;
        }
        var sprite = lib.GetSprite(category, label);
        if (sprite is null)
        {
            _warn.Warn("label:" + category + "\u0000" + label,
                $"sprite resolver on '{gameObject.name}': library '{lib.name}' has no label '{label}' in category '{category}'; keeping '{_category}'/'{_label}'");
            return false;
        }
        _category = category;
        _label = label;
        _unresolved = false;
        var r = GetComponent<SpriteRenderer>();
        if (r is null)
        {
            _warn.Warn("no-renderer", $"sprite resolver on '{gameObject.name}' has no sprite renderer beside it");
            return false;
        }
        r.sprite = sprite;
        return true;
    }

    /// <summary>Shows another label of the current category.</summary>
    public bool SetLabel(string label) => SetCategoryAndLabel(_category, label);

    protected internal override void Awake()
    {
        if (_unresolved) SetCategoryAndLabel(_category, _label);
    }
}

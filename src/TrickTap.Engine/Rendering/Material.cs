namespace TrickTap.Engine.Rendering;

/// <summary>
/// A drawing material as content hands it to scripts: a name, a main colour, named colour and number properties and
/// switched keywords. The 2D renderers draw with their own colours; a material carries what scripts set and read.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly HashSet<string> _keywords = new();

    public Material(string name = "material") => this.name = name;

    /// <summary>A copy with the same properties (a renderer's own material).</summary>
    public Material(Material source) : this(source.name)
    {
        foreach (var (k, v) in source._colors) _colors[k] = v;
        foreach (var (k, v) in source._floats) _floats[k] = v;
        _keywords.UnionWith(source._keywords);
    }

    public string name { get; set; }

    public Color color { get => GetColor("_Color"); set => SetColor("_Color", value); }

    public void SetColor(string property, Color value) => _colors[property] = value;
    public Color GetColor(string property) => _colors.TryGetValue(property, out var c) ? c : Color.white;
    public bool HasProperty(string property) => _colors.ContainsKey(property) || _floats.ContainsKey(property);
    public void SetFloat(string property, float value) => _floats[property] = value;
    public float GetFloat(string property) => _floats.TryGetValue(property, out var v) ? v : 0f;

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public override string ToString() => name;
}

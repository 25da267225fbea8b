namespace TrickTap.Engine;

/// <summary>
/// A template: a builder that makes a fresh object tree every time it is instantiated, the way a prepared object
/// would be copied. Awake and OnEnable of the new tree run once it is complete.
/// </summary>
public sealed class Prefab
{
    private readonly Func<Transform?, SceneObject> _build;

    public Prefab(string name, Func<Transform?, SceneObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>
    /// A prefab named <paramref name="name"/> whose own prefab is found only when a copy is first made: a list of
    /// many (the levels) costs nothing of theirs until one of them is built.
    /// </summary>
    public static Prefab Later(string name, Func<Prefab> find)
    {
        ArgumentNullException.ThrowIfNull(find);
        Prefab? found = null;
        return new Prefab(name, parent => (found ??= find())._build(parent));
    }

    public string Name { get; }

    /// <summary>Builds a new copy under <paramref name="parent"/> (world position of the parent unless the builder sets one).</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var scene = parent?.gameObject.Scene ?? Scene.Active ?? throw new InvalidOperationException("no active scene");
        using (scene.Build())
        {
            var root = _build(parent);
            if (parent is not null && !ReferenceEquals(root.transform.parent, parent)) root.transform.SetParent(parent, false);
            return root;
        }
    }

    public override string ToString() => $"Prefab({Name})";
}


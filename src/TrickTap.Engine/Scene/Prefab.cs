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


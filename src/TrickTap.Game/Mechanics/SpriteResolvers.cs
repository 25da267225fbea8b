using TrickTap.Engine.Animation;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// Finds a character's sprite-swap parts by category (hand, body, face, eyes) among its object and children, and
/// sets their labels.
/// </summary>
public class SpriteResolverControl : Behaviour
{
    public List<SpriteResolver> _spriteResolvers = new();
    public string handName = "hand";
    public string bodyName = "body";
    public string headName = "face";
    public string eyesName = "eyes";
    public SpriteResolver? handSpriteResolver;
    public SpriteResolver? bodySpriteResolver;
    public SpriteResolver? headSpriteResolver;
    public SpriteResolver? eyesSpriteResolver;
    public List<string>? handLables;

    private bool _collected;

    protected override void Awake() => Collect();

    /// <summary>Every part in order; when several share a category the last found wins.</summary>
    public void Collect()
    {
        _collected = true;
        _spriteResolvers.Clear();
        _spriteResolvers.AddRange(GetComponentsInChildren<SpriteResolver>(true));
        foreach (var r in _spriteResolvers)
        {
            var c = r.GetCategory();
            if (c == handName) handSpriteResolver = r;
            if (c == bodyName) bodySpriteResolver = r;
            if (c == headName) headSpriteResolver = r;
            if (c == eyesName) eyesSpriteResolver = r;
        }
    }

    // A character's other scripts may ask before this one has woken.
    private SpriteResolver? Part(ref SpriteResolver? part)
    {
        if (!_collected) Collect();
        return part;
    }

    public SpriteResolver? SetHand(string label) => Set(Part(ref handSpriteResolver), handName, label);
    public SpriteResolver? SetBody(string label) => Set(Part(ref bodySpriteResolver), bodyName, label);
    public SpriteResolver? SetHead(string label) => Set(Part(ref headSpriteResolver), headName, label);
    public SpriteResolver? SetEyes(string label) => Set(Part(ref eyesSpriteResolver), eyesName, label);

    private static SpriteResolver? Set(SpriteResolver? part, string category, string label)
    {
        part?.SetCategoryAndLabel(category, label);
        return part;
    }
}

/// <summary>Sets one sprite-swap part to a stored or given label, keeping its category.</summary>
public class SpriteResolverSet : Behaviour
{
    public SpriteResolver? _spriteResolver;
    public string? labelName;

    protected override void Awake() => _spriteResolver ??= GetComponent<SpriteResolver>();

    public void Apply()
    {
        if (labelName is not null) Apply(labelName);
    }

    /// <summary>Shows <paramref name="labelName"/> without storing it.</summary>
    public void Apply(string labelName)
    {
        var r = _spriteResolver ??= GetComponent<SpriteResolver>();
        r?.SetCategoryAndLabel(r.GetCategory(), labelName);
    }

    public void Apply(SpriteResolver spriteResolver, string labelName)
    {
        _spriteResolver = spriteResolver;
        this.labelName = labelName;
        Apply();
    }
}

/// <summary>Shows one of several named face objects and hides the rest.</summary>
public class SetFace : Behaviour
{
    [Serializable]
    public class Face
    {
        public string name = "";
        public SceneObject? faceObj;
    }

    public List<Face>? _faces;

    public void ShowFace(string name)
    {
        if (_faces is null) return;
        foreach (var f in _faces) f.faceObj?.SetActive(string.Equals(f.name, name, StringComparison.Ordinal));
    }
}

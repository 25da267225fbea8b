namespace TrickTap.Game.Mechanics;

/// <summary>
/// The sprite-swap part on an object: shows the library sprite filed under a category and a label (the engine's
/// sprite resolver does this).
/// </summary>
public interface ISpriteSwap
{
    string GetCategory();
    /// <summary>False (and the old sprite kept) when the library has no such label.</summary>
    bool SetCategoryAndLabel(string category, string label);
}

/// <summary>Finds the sprite-swap part of an object for the cyclers.</summary>
public static class SpriteSwap
{
    /// <summary>Wraps the engine's sprite-swap component of an object; the scene installs it at start-up.</summary>
    public static Func<SceneObject, ISpriteSwap?>? Resolve { get; set; }

    /// <summary>A component that is itself a swap part, else what <see cref="Resolve"/> finds; logs when there is none.</summary>
    public static ISpriteSwap? On(SceneObject o)
    {
        var s = o.GetComponent<ISpriteSwap>() ?? Resolve?.Invoke(o);
        if (s is null) Core.GameLog.Warn($"'{o.name}' has no sprite-swap part; its sprite cycler shows nothing");
        return s;
    }
}

/// <summary>Blinks a character: the open-eye label for <see cref="openEyesTime"/>, then the closed one for <see cref="closeEyesTime"/>.</summary>
public class SwipeEyes : Behaviour
{
    public ISpriteSwap? _eyesSpriteResolver;
    public string closeLabel = "close";
    public string? curOpenLabel;
    public List<string>? eyesLabels;
    public bool _isClose;
    public bool isUpdate = true;
    public float _curTime;
    public float openEyesTime = 1.5f;
    public float closeEyesTime = 0.3f;

    protected override void Awake()
    {
        _eyesSpriteResolver ??= SpriteSwap.On(gameObject);
        if (eyesLabels is { Count: > 0 } && string.IsNullOrEmpty(curOpenLabel)) curOpenLabel = eyesLabels[0];
    }

    protected override void Update()
    {
        if (!isUpdate) return;
        _curTime -= gameDeltaTime;
        if (_curTime > 0) return;
        if (_isClose)
        {
            _isClose = false;
            _curTime = openEyesTime;
            ShowSpriteByLable(curOpenLabel);
        }
        else
        {
            _isClose = true;
            _curTime = closeEyesTime;
            ShowSpriteByLable(closeLabel);
        }
    }

    public void ShowSpriteByLable(string? lable)
    {
        if (_eyesSpriteResolver is null || lable is null) return;
        _eyesSpriteResolver.SetCategoryAndLabel(_eyesSpriteResolver.GetCategory(), lable);
    }

    /// <summary>Another open-eye look, shown at once; the blink countdown runs on untouched.</summary>
    public void ReplaceOpenEyesByIndex(int index)
    {
        if (eyesLabels is not { Count: > 0 }) return;
        ReplaceOpenEyesByLabel(eyesLabels[Math.Clamp(index, 0, eyesLabels.Count - 1)]);
    }

    /// <summary>Levels pass "close" to keep the eyes shut.</summary>
    public void ReplaceOpenEyesByLabel(string name)
    {
        curOpenLabel = name;
        ShowSpriteByLable(name);
        _isClose = false;
    }
}

/// <summary>
/// Cycles the labels of the object's sprite-swap category: a "close" frame stays <see cref="updateDelaTime"/>, the
/// others <see cref="lightDelaTime"/>, as long as the labels alternate that way.
/// </summary>
public class SwipeSpriteResolverLable : Behaviour
{
    public string category = "";
    public List<string> labels = new();
    public bool isIgnoreLast;
    public float updateDelaTime = 0.5f;
    public float lightDelaTime = 1.5f;
    public float _curTime;
    public ISpriteSwap? _spriteResolver;
    public bool isUpdate = true;
    public int index;
    public bool isClose;

    protected override void Awake()
    {
        _spriteResolver ??= SpriteSwap.On(gameObject);
        category = _spriteResolver?.GetCategory() ?? category;
        index = 0;
        isClose = labels.Count > 0 && labels[0].Contains("close", StringComparison.Ordinal);
        _curTime = isClose ? updateDelaTime : lightDelaTime;
    }

    protected override void Update()
    {
        if (!isUpdate || labels.Count == 0) return;
        _curTime -= gameDeltaTime;
        if (_curTime > 0) return;
        _curTime = isClose ? lightDelaTime : updateDelaTime;
        isClose = !isClose;
        ShowSpriteByLable(GetLabelByIndex(isIgnoreLast));
    }

    /// <summary>The next label: labels[1], labels[2], ... then labels[0]; with <paramref name="isIgnoreLast"/> the last is left out.</summary>
    public string GetLabelByIndex(bool isIgnoreLast)
    {
        if (labels.Count == 0) return "";
        index = Math.Max(0, index) + 1;
        int end = isIgnoreLast ? labels.Count - 1 : labels.Count;
        if (index >= end) index = 0;
        return labels[index];
    }

    public void ShowSpriteByLable(string lable) => _spriteResolver?.SetCategoryAndLabel(category, lable);

    public void ShowLastSpriteAndStopUpdate()
    {
        isUpdate = false;
        if (labels.Count > 0) ShowSpriteByLable(labels[^1]);
    }
}

/// <summary>Steps the object's sprite through a list.</summary>
public class SwipeSprite : Behaviour
{
    public List<Sprite> sprites = new();
    public int selectIndex;
    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    private SpriteRenderer? Renderer => _renderer is not null && _renderer.IsAlive ? _renderer : _renderer = GetComponent<SpriteRenderer>();

    /// <summary>Shows sprites[index] (index clamped); nothing with an empty list.</summary>
    public void UpdateSpriteByIndex(int index)
    {
        if (sprites.Count == 0) return;
        selectIndex = Math.Clamp(index, 0, sprites.Count - 1);
        Show();
    }

    /// <summary>The next sprite, back to the first after the last.</summary>
    public void NextSprite()
    {
        if (sprites.Count == 0) return;
        selectIndex++;
        if (selectIndex >= sprites.Count || selectIndex < 0) selectIndex = 0;
        Show();
    }

    private void Show()
    {
        var r = Renderer;
        if (r is not null) r.sprite = sprites[selectIndex];
    }
}

/// <summary>A plain holder of a sprite list.</summary>
[Serializable]
public class SwichSprite
{
    public List<Sprite>? sprites;

    public List<Sprite>? GetAllSprites => sprites;

    public Sprite? SelectFirstSprite() => sprites is { Count: > 0 } ? sprites[0] : null;

    public Sprite? SelectLastSprite() => sprites is { Count: > 0 } ? sprites[^1] : null;

    public Sprite? SelectSpriteByIndex(int index) => sprites is { Count: > 0 } ? sprites[Math.Clamp(index, 0, sprites.Count - 1)] : null;
}

/// <summary>
/// Words written on a <see cref="SwipeSprite"/>'s pictures (a speech bubble that says one line, then another): shows
/// the caption filed under the frame the cycler shows now.
/// </summary>
public class SwipeSpriteCaption : Behaviour
{
    public SwipeSprite? swipe;
    public Engine.UI.Text? text;
    /// <summary>One caption a frame, in the cycler's order.</summary>
    public List<string> captions = new();
    private int _shown = -1;

    protected override void Update() => Refresh();

    /// <summary>Writes the caption of the frame shown now (done every frame by itself).</summary>
    public void Refresh()
    {
        if (swipe is null || text is null || captions.Count == 0) return;
        int i = Math.Clamp(swipe.selectIndex, 0, captions.Count - 1);
        if (i == _shown) return;
        _shown = i;
        text.text = captions[i];
    }
}

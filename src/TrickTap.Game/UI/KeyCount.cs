using System.Globalization;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>A key counter: shows how many keys the player has, wherever it is placed.</summary>
public sealed class KeyCount : Behaviour
{
    public Text? _text;
    /// <summary>Optional; shown only while the player has no key.</summary>
    public Image? _image;

    private CallBack? _listener;

    protected override void Awake()
    {
        _text ??= GetComponentInChildren<Text>(includeInactive: true);
        UpdateKeyNum();
        _listener = UpdateKeyNum;
        EventCenter.AddListener(EventType.UpdateCoin, _listener);
    }

    // Fields set after creation (the image) are honoured as soon as the counter shows.
    protected override void OnEnable() => UpdateKeyNum();

    protected override void OnDestroy()
    {
        if (_listener is null) return;
        PanelEvents.Remove(EventType.UpdateCoin, _listener);
        _listener = null;
    }

    public void UpdateKeyNum()
    {
        int keys = Data.GetKeyNum;
        if (_image is not null && _image.IsAlive) _image.gameObject.SetActive(keys <= 0);
        if (_text is not null && _text.IsAlive) _text.text = keys.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Unregistering from the event bus at teardown, when a fresh game may already have emptied the table.</summary>
internal static class PanelEvents
{
    public static void Remove(EventType e, CallBack cb)
    {
        try { EventCenter.RemoveListener(e, cb); }
        catch (Exception ex) { GameLog.Trace(ex.Message); }
    }

    public static void Remove<T>(EventType e, CallBack<T> cb)
    {
        try { EventCenter.RemoveListener(e, cb); }
        catch (Exception ex) { GameLog.Trace(ex.Message); }
    }
}

using System.Globalization;
using TrickTap.Engine.UI;

namespace TrickTap.Game.UI;

/// <summary>The count-down to midnight on the sign-in button, shown while today's sign-in has been claimed.</summary>
public sealed class WaitTimePanel : Behaviour
{
    public Text? _text;
    /// <summary>The daily manager's "can sign in" question; fetched when first needed.</summary>
    public Func<bool>? _dailManager;
    public bool _isOpen;
    public float timer;

    protected override void Awake() => _text ??= GetComponent<Text>();

    /// <summary>Shows the count-down when today's sign-in is claimed; returns whether it is shown.</summary>
    public bool Show()
    {
        _dailManager ??= PanelLinks.CanSignIn;
        if (_dailManager is null || CanSignIn())
        {
            gameObject.SetActive(false);
            return false;
        }
        gameObject.SetActive(true);
        _isOpen = true;
        return true;
    }

    protected override void Update()
    {
        if (!_isOpen) return;
        if (_dailManager is null)
        {
            _dailManager = PanelLinks.CanSignIn;
            timer = 1;
            return;
        }
        timer -= Time.deltaTime;
        if (timer > 0) return;
        timer = 1;
        if (_text is not null) _text.text = GetCurTime();
        if (CanSignIn())
        {
            gameObject.SetActive(false);
            _isOpen = false;
        }
    }

    private bool CanSignIn()
    {
        try { return _dailManager?.Invoke() ?? true; }
        catch (Exception e)
        {
            Core.GameLog.Caught("the daily sign-in check", e);
            return true;
        }
    }

    /// <summary>Time left until midnight, "hh:mm:ss", by the engine's clock (which a test or a replay may fix).</summary>
    public static string GetCurTime()
    {
        var now = Clock.Now;
        return SingleNunConversionTwoStringNum(23 - now.Hour) + ":" + SingleNunConversionTwoStringNum(59 - now.Minute) + ":" +
               SingleNunConversionTwoStringNum(59 - now.Second);
    }

    public static string SingleNunConversionTwoStringNum(int num) =>
        num > 9 ? num.ToString(CultureInfo.InvariantCulture) : "0" + num.ToString(CultureInfo.InvariantCulture);
}

using System.Numerics;
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.UI;

/// <summary>
/// A number the player watches count down: <see cref="Begin"/> shows <see cref="from"/> at once, then the next lower
/// number every <see cref="interval"/> seconds of game time down to 1; one interval after 1 it is done
/// (<see cref="onDone"/>), and its label goes away when <see cref="hideWhenDone"/>. The number shows on a text label,
/// or as a drawn numeral on a sprite (<see cref="face"/>, with <see cref="numerals"/>[n - 1] for n), which stays sharp
/// at any size. Each new number gives the label a little punch so the change catches the eye. <see cref="Stop"/>
/// freezes it on the number it shows.
/// It runs on game time, so it stands still while the time scale is 0, and it stops with its object. Its label never
/// takes a press.
/// </summary>
public sealed class Countdown : Behaviour
{
    private const double Epsilon = 1e-6;

    /// <summary>Where the number is shown as text (may be null: the countdown still runs).</summary>
    public Text? text;
    /// <summary>Where the number is shown as a drawn numeral, one sprite per number.</summary>
    public Rendering.SpriteRenderer? face;
    public Rendering.Sprite?[] numerals = Array.Empty<Rendering.Sprite?>();
    public int from = 5;
    public float interval = 1f;
    public bool hideWhenDone = true;
    /// <summary>How much the label grows for a moment on each new number (0: not at all).</summary>
    public float tickPunch = 0.25f;

    /// <summary>Raised with each number as it is shown, the first one included.</summary>
    public readonly EventList<int> onTick = new();
    public readonly EventList onDone = new();

    private double _elapsed;
    private bool _running;
    private Vector3 _labelScale = Vector3.One;

    /// <summary>The number on show; 0 before the start and once done.</summary>
    public int Shown { get; private set; }
    public bool IsRunning => _running;
    public bool IsDone { get; private set; }
    /// <summary>Seconds of game time until it is done (0 when not running).</summary>
    public float Remaining => _running ? (float)Math.Max(0, from * (double)interval - _elapsed) : 0;

    public void Begin()
    {
        _elapsed = 0;
        _running = from > 0 && interval > 0;
        IsDone = false;
        if (Label is { } label) _labelScale = label.localScale;
        if (text is not null)
        {
            text.enabled = true;
            // Only shows the time: a press on the number belongs to whatever is behind it.
            text.raycastTarget = false;
        }
        if (face is not null) face.enabled = true;
        if (!_running)
        {
            Finish();
            return;
        }
        Show(from);
    }

    /// <summary>Freezes the countdown on the number it shows; nothing more is raised.</summary>
    public void Stop()
    {
        _running = false;
        Label?.KillTweens();
    }

    private Transform? Label => text is not null ? text.transform : face?.transform;

    protected internal override void Update()
    {
        if (!_running) return;
        _elapsed += gameDeltaTime;
        int passed = (int)Math.Floor(_elapsed / interval + Epsilon);
        if (passed >= from)
        {
            Finish();
            return;
        }
        int n = from - passed;
        if (n != Shown) Show(n);
    }

    protected internal override void OnDisable() => _running = false;

    private void Show(int n)
    {
        Shown = n;
        if (text is not null) text.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (face is not null && n - 1 < numerals.Length) face.sprite = numerals[n - 1];
        if (tickPunch > 0 && Label is { } t)
        {
            t.KillTweens();
            t.localScale = _labelScale;
            t.PunchScale(_labelScale * tickPunch, Math.Min(0.35f, interval * 0.5f), 4, 0.5f);
        }
        onTick.Invoke(n);
    }

    private void Finish()
    {
        _running = false;
        IsDone = true;
        Shown = 0;
        if (Label is { } t)
        {
            t.KillTweens();
            t.localScale = _labelScale;
        }
        if (hideWhenDone)
        {
            if (text is not null) text.enabled = false;
            if (face is not null) face.enabled = false;
        }
        onDone.Invoke();
    }
}

using TrickTap.Engine.UI;
using System.Numerics;

namespace TrickTap.Game.Ads;

/// <summary>Texts on the stand-in's card; the game may set them in its own language.</summary>
public sealed record AdCardLabels(string Tag, string RewardCountdown, string RewardEarned, string HouseAdvert)
{
    /// <summary>English; <see cref="RewardCountdown"/> takes the whole seconds left as {0}.</summary>
    public static AdCardLabels English { get; } = new("Ad", "Reward in {0} s", "Reward earned!", "A house advert");
}

public sealed partial class StandInAdService
{
    public const int CardScreenOrder = int.MaxValue - 1;
    public const int BannerScreenOrder = int.MaxValue - 2;
    public const string CardArt = "art/ui/ad_card.svg";
    public const string BannerArt = "art/ui/ad_banner.svg";
    public const string CloseArt = "art/ui/icon_close.svg";

    private const float DesignW = 750f, DesignH = 1334f;
    private const float CardW = 640f, CardH = 900f, BannerH = 100f;
    private const float CloseRadius = 42f, CloseHit = 60f;

    private static readonly Color Ink = Color.Hex("#3B2A4A");
    private static readonly Color Veil = Color.Hex("#3B2A4A").WithAlpha(0.75f);
    private static readonly Color Cream = Color.Hex("#FFF6E9");
    private static readonly Color Sky = Color.Hex("#BFE6F5");
    private static readonly Color Purple = Color.Hex("#9B7FD1");
    private static readonly Color Grey = Color.Hex("#B8B2C2");

    private readonly CardPointer _pointer;
    private readonly CardDrawable _cardDrawable;
    private readonly BannerDrawable _bannerDrawable;
    private bool _pointerInstalled;
    private bool _pressOnClose, _pressOnCard;
    private int _countdownShown = -1;
    private string _countdownText = "";

    public AdCardLabels Labels { get; set; } = AdCardLabels.English;

    public IScreenDrawable CardDrawing => _cardDrawable;
    public IScreenDrawable BannerDrawing => _bannerDrawable;

    // ---- layout, in screen pixels with the origin at the lower left ----

    private static (float s, float ox, float oy) Fit(float w, float h)
    {
        float s = MathF.Min(w / DesignW, h / DesignH);
        return (s, (w - DesignW * s) / 2, (h - DesignH * s) / 2);
    }

    private static RectF CardRectFor(float w, float h)
    {
        var (s, ox, oy) = Fit(w, h);
        return new RectF(ox + (DesignW - CardW) / 2 * s, oy + (DesignH - CardH) / 2 * s, CardW * s, CardH * s);
    }

    private static RectF CloseRectFor(float w, float h)
    {
        var card = CardRectFor(w, h);
        float s = Fit(w, h).s;
        var c = new Vector2(card.xMax - 60 * s, card.yMax - 60 * s);
        return new RectF(c.X - CloseHit * s, c.Y - CloseHit * s, 2 * CloseHit * s, 2 * CloseHit * s);
    }

    /// <summary>The card on the current screen.</summary>
    public static RectF CardRect => CardRectFor(Screen.width, Screen.height);
    /// <summary>Where a tap closes the card (a little larger than the drawn button).</summary>
    public static RectF CloseButtonRect => CloseRectFor(Screen.width, Screen.height);

    /// <summary>The banner strip: the full width of the bottom, 100 design pixels high, below every control of the play area.</summary>
    public static RectF BannerRect
    {
        get
        {
            float s = Fit(Screen.width, Screen.height).s;
            return new RectF(0, 0, Screen.width, BannerH * s);
        }
    }

    private bool _pressOnBanner;

    /// <summary>Whether the banner strip is on screen under this point: it is interface, never the scene behind it.</summary>
    private bool OverBanner(Vector2 screen) => BannerVisible && BannerRect.Contains(screen);

    // ---- pointer ----

    /// <summary>The pointer handler is in the chain while a card or the banner is on screen.</summary>
    private void UpdatePointer()
    {
        if (Showing != AdCardKind.None || BannerVisible) InstallPointer();
        else RemovePointer();
    }

    private void InstallPointer()
    {
        if (_pointerInstalled || _scene is null) return;
        // Left in the chain behind a handler put in front of us meanwhile: we are still there, and linking us in
        // again would make a loop.
        for (var h = _scene.Pointer.Interface; h is IChainedInterfacePointer c; h = c.Inner)
            if (ReferenceEquals(c, _pointer)) { _pointerInstalled = true; return; }
        _pointer.Inner = _scene.Pointer.Interface;
        _scene.Pointer.Interface = _pointer;
        _pointerInstalled = true;
    }

    private void RemovePointer()
    {
        if (!_pointerInstalled || _scene is null) { _pointerInstalled = false; return; }
        _pointerInstalled = false;
        // If something was put in front of us meanwhile, we stay in its chain and just pass everything on.
        if (ReferenceEquals(_scene.Pointer.Interface, _pointer)) _scene.Pointer.Interface = _pointer.Inner;
    }

    private void CardEvent(in PointerEvent e)
    {
        switch (e.Action)
        {
            case PointerAction.Down:
                _pressOnClose = CloseButtonRect.Contains(e.Position);
                _pressOnCard = !_pressOnClose && CardRect.Contains(e.Position);
                break;
            case PointerAction.Up:
                bool close = _pressOnClose && CloseButtonRect.Contains(e.Position);
                bool card = _pressOnCard && CardRect.Contains(e.Position);
                _pressOnClose = _pressOnCard = false;
                if (close) PressClose();
                else if (card) PressCard();
                break;
        }
    }

    /// <summary>A press on the banner strip: taken there, and a release on it is a click on the banner.</summary>
    private bool BannerEvent(in PointerEvent e)
    {
        switch (e.Action)
        {
            case PointerAction.Down:
                _pressOnBanner = OverBanner(e.Position);
                return _pressOnBanner;
            case PointerAction.Up when _pressOnBanner:
                _pressOnBanner = false;
                if (OverBanner(e.Position)) _banner?.OnBannerClicked();
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// While a card shows it takes everything, so nothing behind it (interface or world) can be touched. The banner
    /// strip takes the presses on it: a press there never reaches the scene behind it.
    /// </summary>
    private sealed class CardPointer : IChainedInterfacePointer
    {
        private readonly StandInAdService _svc;
        public CardPointer(StandInAdService svc) => _svc = svc;

        public IInterfacePointer? Inner { get; set; }

        private bool Blocking => _svc.Showing != AdCardKind.None;

        public bool IsOver(Vector2 screen) => Blocking || _svc.OverBanner(screen) || Inner?.IsOver(screen) == true;

        public bool Handle(in PointerEvent e)
        {
            if (Blocking)
            {
                _svc.CardEvent(e);
                return true;
            }
            // The strip is drawn over everything: a press on it is the banner's alone.
            if (_svc.BannerEvent(e)) return true;
            return Inner?.Handle(e) == true;
        }

        public void AfterEvents(Vector2 screen, bool held)
        {
            if (!Blocking) Inner?.AfterEvents(screen, held);
        }
    }

    // ---- drawing ----

    private string CountdownText(int seconds)
    {
        if (seconds != _countdownShown)
        {
            _countdownShown = seconds;
            _countdownText = string.Format(System.Globalization.CultureInfo.InvariantCulture, Labels.RewardCountdown, seconds);
        }
        return _countdownText;
    }

    private sealed class CardDrawable : IScreenDrawable
    {
        private readonly StandInAdService _svc;
        private Sprite? _art, _close;
        public CardDrawable(StandInAdService svc) => _svc = svc;

        public int ScreenOrder => CardScreenOrder;
        public bool ScreenVisible => _svc.Showing != AdCardKind.None;

        public void DrawScreen(IDrawContext ctx)
        {
            float w = ctx.Width, h = ctx.Height;
            float s = Fit(w, h).s;
            Span<Vector2> quad = stackalloc Vector2[4];
            Rect(quad, new RectF(0, 0, w, h));
            ctx.FillPolygon(quad, Veil);

            var card = CardRectFor(w, h);
            _art ??= Assets.Sprite(CardArt);
            if (!_art.IsMissing) ctx.DrawImage(_art, UnitTo(card), Color.white, RectF.Unit);
            else DrawFallbackCard(ctx, card, s);

            // Countdown and state along the top of the card.
            var labels = _svc.Labels;
            string line = _svc.Showing == AdCardKind.RewardedVideo
                ? (_svc.RewardGranted ? labels.RewardEarned : _svc.CountdownText((int)MathF.Ceiling(_svc.CountdownRemaining)))
                : labels.Tag;
            float size = 34 * s;
            var at = new Vector2(card.x + 36 * s, card.yMax - 60 * s - size / 2);
            Span<Vector2> pill = stackalloc Vector2[28];
            float tw = TextMetrics.Measurer.Measure(line, size);
            RoundedRect(pill, new RectF(at.X - 16 * s, at.Y - 12 * s, tw + 32 * s, size + 24 * s), 20 * s);
            ctx.FillPolygon(pill, Color.white.WithAlpha(0.9f));
            ctx.DrawLineStrip(pill, 3 * s, Ink, loop: true);
            ctx.DrawText(line, at, size, Ink);

            DrawCloseButton(ctx, CloseRectFor(w, h).center, s);
        }

        private void DrawCloseButton(IDrawContext ctx, Vector2 c, float s)
        {
            float r = CloseRadius * s;
            Span<Vector2> circle = stackalloc Vector2[32];
            Circle(circle, c, r);
            if (_svc.CanClose)
            {
                _close ??= Assets.Sprite(CloseArt);
                if (!_close.IsMissing)
                {
                    ctx.DrawImage(_close, UnitTo(new RectF(c.X - r * 1.2f, c.Y - r * 1.2f, r * 2.4f, r * 2.4f)), Color.white, RectF.Unit);
                    return;
                }
                ctx.FillPolygon(circle, Color.white);
                ctx.DrawLineStrip(circle, 5 * s, Ink, loop: true);
                float k = r * 0.42f;
                Span<Vector2> stroke = stackalloc Vector2[2];
                stroke[0] = c + new Vector2(-k, -k); stroke[1] = c + new Vector2(k, k);
                ctx.DrawLineStrip(stroke, 8 * s, Ink);
                stroke[0] = c + new Vector2(-k, k); stroke[1] = c + new Vector2(k, -k);
                ctx.DrawLineStrip(stroke, 8 * s, Ink);
                return;
            }
            // Not closable yet: the seconds left, in a grey disc.
            ctx.FillPolygon(circle, Grey);
            ctx.DrawLineStrip(circle, 5 * s, Ink, loop: true);
            int left = (int)MathF.Ceiling(_svc.CountdownRemaining);
            string digits = left switch { <= 0 => "0", 1 => "1", 2 => "2", 3 => "3", 4 => "4", 5 => "5", _ => left.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            float size = 40 * s;
            float tw = TextMetrics.Measurer.Measure(digits, size);
            ctx.DrawText(digits, new Vector2(c.X - tw / 2, c.Y - size / 2), size, Color.white);
        }

        private void DrawFallbackCard(IDrawContext ctx, RectF card, float s)
        {
            Span<Vector2> shape = stackalloc Vector2[28];
            RoundedRect(shape, card, 32 * s);
            ctx.FillPolygon(shape, Sky);
            ctx.DrawLineStrip(shape, 5 * s, Ink, loop: true);
            CentredText(ctx, "TrickTap", card.center + new Vector2(0, 40 * s), 72 * s, Ink);
            CentredText(ctx, _svc.Labels.HouseAdvert, card.center - new Vector2(0, 60 * s), 34 * s, Ink);
        }
    }

    private sealed class BannerDrawable : IScreenDrawable
    {
        private readonly StandInAdService _svc;
        private Sprite? _art;
        public BannerDrawable(StandInAdService svc) => _svc = svc;

        public int ScreenOrder => BannerScreenOrder;
        public bool ScreenVisible => _svc.BannerVisible;

        public void DrawScreen(IDrawContext ctx)
        {
            var (s, ox, _) = Fit(ctx.Width, ctx.Height);
            // Anchored to the bottom edge of the window, centred like the design screen.
            var strip = new RectF(ox, 0, DesignW * s, BannerH * s);
            _art ??= Assets.Sprite(BannerArt);
            if (!_art.IsMissing)
            {
                ctx.DrawImage(_art, UnitTo(strip), Color.white, RectF.Unit);
                return;
            }
            Span<Vector2> shape = stackalloc Vector2[28];
            RoundedRect(shape, strip, 16 * s);
            ctx.FillPolygon(shape, Purple);
            ctx.DrawLineStrip(shape, 5 * s, Ink, loop: true);
            CentredText(ctx, "TrickTap", strip.center, 44 * s, Cream);
        }
    }

    // ---- shapes ----

    private static Matrix3x2 UnitTo(RectF r) => Matrix3x2.CreateScale(r.width, r.height) * Matrix3x2.CreateTranslation(r.x, r.y);

    private static void Rect(Span<Vector2> quad, RectF r)
    {
        quad[0] = new Vector2(r.x, r.y);
        quad[1] = new Vector2(r.xMax, r.y);
        quad[2] = new Vector2(r.xMax, r.yMax);
        quad[3] = new Vector2(r.x, r.yMax);
    }

    private static void Circle(Span<Vector2> pts, Vector2 c, float r)
    {
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.Tau * i / pts.Length;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
    }

    /// <summary>A convex rounded rectangle: seven points per corner, counter-clockwise from the lower right.</summary>
    private static void RoundedRect(Span<Vector2> pts, RectF r, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(r.width, r.height) / 2);
        Span<Vector2> centres = stackalloc Vector2[4];
        centres[0] = new Vector2(r.xMax - radius, r.y + radius);
        centres[1] = new Vector2(r.xMax - radius, r.yMax - radius);
        centres[2] = new Vector2(r.x + radius, r.yMax - radius);
        centres[3] = new Vector2(r.x + radius, r.y + radius);
        int per = pts.Length / 4;
        for (int corner = 0; corner < 4; corner++)
        {
            float start = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (int i = 0; i < per; i++)
            {
                float a = start + MathF.PI / 2 * i / (per - 1);
                pts[corner * per + i] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
    }

    private static void CentredText(IDrawContext ctx, string text, Vector2 centre, float size, Color color)
    {
        float tw = TextMetrics.Measurer.Measure(text, size);
        ctx.DrawText(text, new Vector2(centre.X - tw / 2, centre.Y - size / 2), size, color);
    }
}

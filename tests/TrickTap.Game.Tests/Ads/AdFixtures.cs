/*
 * Supplies the doubles that the ad tests run against. AdGame boots a headless game, adds an
 * AdsManager with the service the test chose and steps one frame, after which the test can make
 * requests. ScriptedAdService only notes requests and leaves the test to raise events through the
 * stored listeners, while RecordingDraw, PressCounter and RecordingInterface collect drawing and
 * input for later checks. AdGame replaces the static log sink, so it must be disposed to put the
 * old one back.
 */
using TrickTap.Game.Ads;
using TrickTap.Game.Core;

namespace TrickTap.Game.Tests.Ads;

/// <summary>A service whose events the test sends by hand, in any order a real service might.</summary>
internal sealed class ScriptedAdService : IAdService
{
    public bool RewardReady = true, InterReady = true;
    /// <summary>
    /// The three listeners stay null until someone registers; a test raises an event by calling the
    /// listener's method directly.
    /// </summary>
    public IRewardedVideoAdListener? Reward;
    public IInterstitialAdListener? Inter;
    public IBannerAdListener? Banner;
    public readonly List<string> Calls = new();

    public void Attach(Scene scene) { }
    public void Detach() { }
    public bool IsRewardedVideoReady => RewardReady;
    public bool IsInterstitialReady => InterReady;
    /// <summary>
    /// Only the request is noted, as in "reward:wheel"; no event follows until the test sends one.
    /// </summary>
    public void ShowRewardedVideo(string placement) => Calls.Add("reward:" + placement);
    public void ShowInterstitial(string placement) => Calls.Add("inter:" + placement);
    public void ShowBanner(AdBannerPosition position) => Calls.Add("banner:" + position);
    public void HideBanner() => Calls.Add("hide");
    public void SetRewardedVideoListener(IRewardedVideoAdListener? listener) => Reward = listener;
    public void SetInterstitialListener(IInterstitialAdListener? listener) => Inter = listener;
    public void SetBannerListener(IBannerAdListener? listener) => Banner = listener;
    public void SetAttributionListener(Action<AdAttribution>? listener) { }
}

/// <summary>Records what would be drawn.</summary>
internal sealed class RecordingDraw : IDrawContext
{
    public readonly List<string> Texts = new();
    public readonly List<string> Images = new();
    public readonly List<RectF> Shapes = new();

    public int Width => Screen.width;
    public int Height => Screen.height;

    public void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, RectF uv)
    {
        Images.Add(sprite.Path);
        // The unit square's corners (0,0) and (1,1) give the screen rectangle. With a scale of 200
        // by 100 and an offset of (10,20) they land on (10,20) and (210,120), so the shape is 200
        // by 100. This holds for scaling and moving, not for rotation.
        var a = Vector2.Transform(Vector2.Zero, unitToScreen);
        var b = Vector2.Transform(Vector2.One, unitToScreen);
        Shapes.Add(new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y));
    }

    public void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, ReadOnlySpan<Vector2> uvFan) => Images.Add(sprite.Path);

    public void FillPolygon(ReadOnlySpan<Vector2> screenFan, Color color)
    {
        // Starting from the opposite extremes lets the first point set all four bounds; the result
        // is the box around the fan, which needs at least one point to be meaningful.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in screenFan) { x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y); }
        Shapes.Add(new RectF(x0, y0, x1 - x0, y1 - y0));
    }

    public void DrawLineStrip(ReadOnlySpan<Vector2> screenPoints, float width, Color color, bool loop = false) { }
    public void DrawText(string text, Vector2 origin, float sizePx, Color color) => Texts.Add(text);
    public void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, Color tint) { }
    public void PushClip(RectF screenRect) { }
    public void PopClip() { }
    public void BeginMaskShape() { }
    public void EndMaskShape() { }
    public void SetMaskInteraction(MaskInteraction mode) { }
    public void ClearMask() { }

    public void Clear() { Texts.Clear(); Images.Clear(); Shapes.Clear(); }
}

/// <summary>A booted game with the ad wrapper in its scene, its log captured.</summary>
internal sealed class AdGame : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so this keeps the sink that was in
    /// place before the boot.
    /// </summary>
    private readonly Action<string> _oldSink = GameLog.Sink;
    public readonly HeadlessGame Game;
    public readonly AdsManager Ads;
    public readonly List<string> Log = new();

    public AdGame(IAdService service)
    {
        Game = HeadlessGame.Boot(new BootConfig { Network = () => Reachability.LocalArea, Log = Log.Add });
        GameLog.Sink = Log.Add;
        Ads = new SceneObject("AdsManager", null, Game.Scene).AddComponent<AdsManager>();
        // Set before the first step, so that the wrapper already has its service when its first
        // frame runs.
        Ads.service = service;
        Game.Step(); // the wrapper's first frame
    }

    public void Dispose()
    {
        GameLog.Sink = _oldSink;
        Game.Dispose();
    }
}

/// <summary>Counts presses on its own hit shape.</summary>
internal sealed class PressCounter : Behaviour
{
    public int Presses;
    protected override void OnPointerDown() => Presses++;
}

/// <summary>An interface layer that records what reaches it.</summary>
internal sealed class RecordingInterface : IInterfacePointer
{
    public int Events;
    public bool IsOver(Vector2 screen) => false;
    /// <summary>
    /// Returning false lets the event go on to the scene: a tap counted here still presses an
    /// object behind.
    /// </summary>
    public bool Handle(in PointerEvent e) { Events++; return false; }
    public void AfterEvents(Vector2 screen, bool held) { }
}

using TrickTap.Engine.UI;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>
/// The start screen: logo (held 5 s it unlocks every level), play, levels, daily and shop, the settings button
/// with the vibration switch and the music and sound switch beside it sliding out below it, and the key count.
/// </summary>
public static class StartPlaneBuilder
{
    public static StartPlane Build(Transform canvas, UIManager ui)
    {
        var root = PanelKit.Root(canvas, "StartPlane", out var group);
        // Its own background: the shared one is off once a level has run, and the screen must cover the top bar.
        UiKit.Image(root.transform, "Bg", "art/ui/bg_start.svg", Vector2.Zero, Canvas.DesignResolution);

        var logo = UiKit.Image(root.transform, "Logo", "art/ui/logo.svg", UiKit.At(375, 330));
        var unlock = logo.gameObject.AddComponent<UnLockAllBtn>();
        unlock.finshEvent.AddListener(unlock.UpLockAll, unlock);

        PanelKit.KeyCounter(root.transform, UiKit.At(640, 75), 64, 38);

        // The switches first, so that they slide out from under the settings button.
        var sound = Switch(root.transform, "SoundBtn", "sound", StartPlane.SoundHidden);
        var ss = sound.AddComponent<SoundSwitch>();
        ss.onSprite = Assets.Sprite("art/ui/icon_sound_on.svg");
        ss.offSprite = Assets.Sprite("art/ui/icon_sound_off.svg");
        var vib = Switch(root.transform, "VibBtn", "vibration", StartPlane.VibHidden);
        var vs = vib.AddComponent<VibSwitch>();
        vs.onSprite = Assets.Sprite("art/ui/icon_vibration_on.svg");
        vs.offSprite = Assets.Sprite("art/ui/icon_vibration_off.svg");

        var set = PanelKit.Icon(root.transform, "SetBtn", "settings", Vector2.Zero, 100);
        var setRect = set.GetComponent<UIRect>()!;
        setRect.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        setRect.anchoredPosition = new Vector2(75, -75);

        var play = PanelKit.WordButton(root.transform, "PlayBtn", "green", UiKit.At(375, 760), UiWord.Play, new Vector2(380, 130), fontSize: 52);
        play.gameObject.AddComponent<AttentionPulse>().amount = 0.05f;
        var select = PanelKit.WordButton(root.transform, "SelectBtn", "blue", UiKit.At(375, 905), UiWord.Levels, new Vector2(320, 110));

        var sign = PanelKit.WordButton(root.transform, "SignBtn", "orange", UiKit.At(250, 1040), UiWord.Daily, new Vector2(220, 100));
        var signAnim = sign.gameObject.AddComponent<AttentionPulse>();
        signAnim.amount = 0.08f;
        signAnim.enabled = false;
        var wait = UiKit.Label(sign.transform, "WaitTime", "00:00:00", new Vector2(30, -84), new Vector2(140, 44), 28, UiKit.Ink, TextAnchor.MiddleLeft);
        PanelKit.Word(wait.transform, "Caption", UiWord.NextSignIn, new Vector2(-136, 0), new Vector2(120, 40), 24, PanelKit.SoftInk)
            .alignment = TextAnchor.MiddleRight;
        var waitPanel = wait.gameObject.AddComponent<WaitTimePanel>();
        wait.gameObject.SetActive(false);

        var shop = PanelKit.WordButton(root.transform, "ShopBtn", "blue", UiKit.At(500, 1040), UiWord.Shop, new Vector2(220, 100));

        var plane = root.AddComponent<StartPlane>();
        plane.group = group;
        plane.setBtn = set;
        plane.playBtn = play;
        plane.selectBtn = select;
        plane.vibBtnTran = vib.GetComponent<UIRect>();
        plane.soundBtnTran = sound.GetComponent<UIRect>();
        plane.waitTimePanel = waitPanel;
        plane.signBtn = sign;
        plane.signAnim = signAnim;
        plane.shopBtn = shop;
        root.SetActive(false);
        ui.startPlane = plane;
        return plane;
    }

    /// <summary>A settings switch hidden under the settings button, anchored to the top left corner like it.</summary>
    private static SceneObject Switch(Transform parent, string name, string icon, Vector2 hidden)
    {
        var b = PanelKit.Icon(parent, name, icon + "_on", Vector2.Zero, 100);
        var r = b.GetComponent<UIRect>()!;
        r.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
        r.anchoredPosition = hidden;
        b.gameObject.SetActive(false);
        return b.gameObject;
    }
}

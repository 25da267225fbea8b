using TrickTap.Engine.Animation;
using TrickTap.Engine.Particles;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Ads;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Services;
using TrickTap.Game.Services.Localisation;
using TrickTap.Game.UI;

namespace TrickTap.Content;

/// <summary>
/// Builds the game's one scene the way a scene file would hold it: the managers (the game manager first, so its
/// creation and its frame come before every other script's), the camera with the level parent, the interface.
/// Both hosts use it.
/// </summary>
public static class MainScene
{
    public const float DesignWidth = 750f, DesignHeight = 1334f, PixelsPerUnit = 100f;

    public static Scene Build(Scene scene, IReadOnlyList<Prefab> levels)
    {
        using (scene.Build())
        {
            var gm = new SceneObject("GameManager", null, scene);
            gm.AddComponent<GameManager>();
            gm.AddComponent<DeviceNetState>();
            // Before the developer keys, so a Space that pressed a panel's button is not also a time key.
            new SceneObject("Keyboard", null, scene).AddComponent<KeyboardControls>();

            var camObj = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            camObj.transform.position = new Vector3(0, 0, -10);
            var cam = camObj.AddComponent<Camera>();
            cam.orthographicSize = DesignHeight / PixelsPerUnit / 2f;
            camObj.AddComponent<CameraAdapta>();
            var plane = new SceneObject("GamePlane", camObj.transform);
            plane.transform.localPosition = new Vector3(0, 0, 10);

            var input = new SceneObject("InputManager", null, scene).AddComponent<InputManager>();
            input.uiCamera = cam;

            var audio = new SceneObject("AudioManager", null, scene);
            var am = audio.AddComponent<AudioManager>();
            am.bgmManager = new SceneObject("BGM", audio.transform).AddComponent<BGMManager>();
            am.bgmManager.bgm_clip_list = new List<string> { "audio/music_loop.ogg" };
            am.sfxManager = new SceneObject("SFX", audio.transform).AddComponent<SFXManager>();
            am.sfxManager.clip_list = new List<string>
            {
                "audio/click.wav", "audio/pop.wav", "audio/right.wav", "audio/wrong.wav", "audio/win.wav", "audio/coin.wav", "audio/whoosh.wav",
            };
            new SceneObject("Jietu", null, scene).AddComponent<Jietu>();

            new SceneObject("LanguageManager", null, scene).AddComponent<LanguageManager>();
            new SceneObject("AdsManager", null, scene).AddComponent<AdsManager>();

            var lm = new SceneObject("LevelManager", null, scene).AddComponent<LevelManager>();
            lm.levels.AddRange(levels);
            // Each level keeps its own images in a folder named after it.
            lm.artFolderOf = t => "art/levels/" + t.Name;
            var confetti = ParticleEffect.Confetti(plane.transform, ConfettiSprites());
            confetti.name = "Confetti";
            confetti.playOnEnable = false;
            confetti.gameObject.SetActive(false);
            lm.coniff = confetti.gameObject;

            var pool = new SceneObject("PoolMananger", null, scene).AddComponent<PoolMananger>();
            pool.parent = pool.transform;
            pool.pools.Add(new PoolMananger.Pool
            {
                tag = "tapEffect",
                size = 6,
                prefab = new Prefab("tapEffect", p => ParticleEffect.TapRipple(p, Assets.Sprite("art/fx/ripple.svg")).gameObject),
            });
            pool.pools.Add(new PoolMananger.Pool
            {
                tag = "somkingEffect",
                size = 6,
                prefab = new Prefab("somkingEffect", p => ParticleEffect.SmokePuff(p, Assets.Sprite("art/fx/smoke.svg")).gameObject),
            });
            InputManager.TapEffect = at =>
            {
                var fx = PoolMananger.instance?.SpawnFromPool("tapEffect", at, Quaternion.Identity);
                fx?.GetComponent<IPlayable>()?.Play();
            };

            var ui = new SceneObject("UIManager", null, scene).AddComponent<UIManager>();
            UI.MainCanvas.Build(scene, ui);
            Wire();
        }
        return scene;
    }

    /// <summary>How the panels reach the adverts, the level texts, the language and each other.</summary>
    private static void Wire()
    {
        PanelLinks.ShowReward = AskReward;
        PanelLinks.RewardReady = () => AdsManager.Instance.IsHasReward;
        PanelLinks.ShowInterstitial = cb => AdsManager.Instance.ShowInterstitial(cb);
        PanelLinks.ShowBanner = show => AdsManager.Instance.ShowBanner(show);
        PanelLinks.LevelText = (level, type) => LanguageManager.StringClass.GetText(level, (LanguageManager.StringClass.StringType)(int)type);
        UiText.UseChinese = () => LanguageManager.instance?.ReadsChinese == true;
        SelectText.UseChinese = () => UiText.UseChinese();
        PanelLinks.CanSignIn = () => DailManager.HasInstance && DailManager.Instance.CanSignIn();
        PanelLinks.SetLevelSelectBack = (panel, back) => (panel as LevelSelectPanel)?.SetBackBtn(() => back?.Invoke());
        SelectServices.ShowReward = AskReward;
        SelectServices.MilestonePicture = i => SpriteMananger.Instance.GetSpriteByIndex(i);
        SpriteSwap.Resolve = o => o.GetComponent<SpriteResolver>() is { } r ? new SpriteResolverSwap(r) : null;
    }

    /// <summary>
    /// Every video button of the game comes here: with no video to show, the player is told so (and may try again
    /// later) instead of the press doing nothing.
    /// </summary>
    private static void AskReward(CallBack<bool>? callBack)
    {
        var ads = AdsManager.Instance;
        if (!ads.IsHasReward) Notice.Say(UiWord.NoVideo);
        ads.ShowReward(callBack);
    }

    private static Sprite[] ConfettiSprites() =>
        Enumerable.Range(1, 4).Select(i => Assets.Sprite($"art/fx/confetti_{i}.svg")).ToArray();
}

using System.Globalization;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>Shared by the two tiles of a level select page.</summary>
internal static class TileLook
{
    /// <summary>Background <paramref name="index"/> on, every other off.</summary>
    public static void SetBg(Image?[]? images, int index)
    {
        if (images is null) return;
        for (int i = 0; i < images.Length; i++) images[i]?.gameObject.SetActive(false);
        if (index >= 0 && index < images.Length) images[index]?.gameObject.SetActive(true);
    }

    /// <summary>The background shown for a kind: Lock 0, Special 2, Normal 1.</summary>
    public static int BgIndex(LevelItemSpecificView.LevelType t) => t switch
    {
        LevelItemSpecificView.LevelType.Lock => 0,
        LevelItemSpecificView.LevelType.Special => 2,
        _ => 1,
    };

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The tile's answer to presses while it is locked, made on first use.</summary>
    public static LockedTile Lock(Behaviour tile) => tile.GetComponent<LockedTile>() ?? tile.gameObject.AddComponent<LockedTile>();
}

/// <summary>
/// A locked tile answers a press instead of ignoring it: it shakes a little and its lock pops, so the player sees the
/// level is locked, not that the screen is broken.
/// </summary>
public sealed class LockedTile : Behaviour, IPointerClickHandler
{
    public bool locked;
    /// <summary>What pops: the lock on the tile (the whole tile when its lock is part of its look).</summary>
    public Transform? lockIcon;

    private Vector3 _home, _lockScale = Vector3.One;
    private bool _answering;

    public void OnPointerClick(PointerEventData e)
    {
        if (!locked || !isActiveAndEnabled) return;
        Answer();
    }

    /// <summary>The shake and the pop; a press during them starts them again from rest.</summary>
    public void Answer()
    {
        var lockT = lockIcon ?? transform;
        if (_answering)
        {
            transform.KillTweens();
            lockT.KillTweens();
            transform.localPosition = _home;
            lockT.localScale = _lockScale;
        }
        _answering = true;
        _home = transform.localPosition;
        _lockScale = lockT.localScale;
        Haptics.Pulse(HapticKind.Warning);
        transform.ShakePosition(0.35f, new Vector3(12, 0, 0), 12, 0).OnComplete(() =>
        {
            transform.localPosition = _home;
            _answering = false;
        });
        lockT.PunchScale(_lockScale * 0.3f, 0.35f, 6, 0.5f).OnComplete(() => lockT.localScale = _lockScale);
    }
}

/// <summary>A small tile of a level select page: one level's number, look and press.</summary>
public class LevelBtnViewItem : Behaviour
{
    public Image?[]? bgImgs;
    public Text? indexText;
    public SceneObject? passImage;
    public Button? _button;
    public int _curIndex;

    /// <summary>Shows the tile for level <paramref name="index"/>; level -1 hides it and keeps everything else.</summary>
    public void SetItem(LevelItemSpecificView.LevelType levelType, bool isSelect, int index, CallBack<int>? clickAction)
    {
        if (index == -1)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        _curIndex = index;
        if (indexText is not null) indexText.text = TileLook.Number(index);
        _button ??= GetComponent<Button>();
        SetBg(TileLook.BgIndex(levelType));
        if (_button is not null)
        {
            _button.interactable = levelType != LevelItemSpecificView.LevelType.Lock;
            _button.onClick.RemoveAllListeners();
            _button.onClick.AddListener(() => clickAction?.Invoke(_curIndex), this);
        }
        TileLook.Lock(this).locked = levelType == LevelItemSpecificView.LevelType.Lock;
        passImage?.SetActive(isSelect);
    }

    public void SetBg(int index) => TileLook.SetBg(bgImgs, index);
}

/// <summary>
/// The large tile of a page (every tenth level): the milestone picture, a video symbol (a rewarded video opens the
/// level) and a cover while locked. It is never hidden.
/// </summary>
public class LevelItemSpecificView : Behaviour
{
    public enum LevelType
    {
        Lock = 0,
        Special = 1,
        Normal = 2,
    }

    public Text? _indexText;
    public Image?[]? _bgImages;
    public Image? loadImgView;
    public SceneObject? videoIcon;
    public SceneObject? _whiteNoneObj;
    public SceneObject? passImage;
    public Button? _button;
    public int curIndex;

    public void SetItem(LevelType levelType, bool isSelect, int index, CallBack<int>? clickAction, Sprite? sprite)
    {
        curIndex = index;
        if (_indexText is not null) _indexText.text = TileLook.Number(index);
        if (loadImgView is not null)
        {
            loadImgView.sprite = sprite;
            // An empty picture frame would read as a broken image.
            loadImgView.enabled = sprite is not null;
        }
        _button ??= GetComponent<Button>();
        bool locked = levelType == LevelType.Lock;
        SetBg(TileLook.BgIndex(levelType));
        _whiteNoneObj?.SetActive(locked);
        videoIcon?.SetActive(!locked);
        if (_button is not null)
        {
            _button.interactable = !locked;
            _button.onClick.RemoveAllListeners();
            _button.onClick.AddListener(() => clickAction?.Invoke(curIndex), this);
        }
        var answer = TileLook.Lock(this);
        answer.locked = locked;
        answer.lockIcon ??= _whiteNoneObj?.transform.Find("Lock");
        passImage?.SetActive(isSelect);
    }

    public void SetBg(int index) => TileLook.SetBg(_bgImages, index);
}

using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>The right/wrong overlay: a big mark over the spot where the player acted, filled in over 0.5 s.</summary>
public class ToolsPlane : UIBase
{
    public Image? rightImg;
    public Image? wrongImg;
    public ToolType curToolType;
    public Transform? curShowImg;

    private CallBack<ToolType, Vector3, Action?>? _listener;
    // The level whose mark is showing: if it goes (home, retry) the mark and its callback go with it.
    private Level.LevelItem? _asker;

    public override void Initialized()
    {
        base.Initialized();
        curShowImg = rightImg?.transform;
        if (_listener is null)
        {
            _listener = SetToolsAndShow;
            EventCenter.AddListener(EventType.ToolsUi, _listener);
        }
    }

    public override void Open()
    {
        base.Open();
        if (rightImg is not null) rightImg.fillAmount = 0;
        if (wrongImg is not null) wrongImg.fillAmount = 0;
    }

    public override void Close()
    {
        _asker = null;
        base.Close();
        rightImg?.gameObject.SetActive(false);
        wrongImg?.gameObject.SetActive(false);
    }

    /// <summary>Whether the overlay is up with the right mark on it.</summary>
    public static bool ShowsRightMark =>
        UIManager.HasInstance && UIManager.Instance.toolsPlane is ToolsPlane t && t.IsAlive && t.gameObject.activeSelf
        && t.rightImg is { } r && r.gameObject.activeSelf;

    /// <summary>The level that asked for the mark goes: the mark goes with it, and its end never calls back.</summary>
    public void Abandon()
    {
        rightImg?.KillTweens();
        wrongImg?.KillTweens();
        Close();
    }

    public override void OnStartDestroy()
    {
        if (_listener is null) return;
        EventCenter.RemoveListener(EventType.ToolsUi, _listener);
        _listener = null;
    }

    protected override void Update()
    {
        if (_asker is null || _asker.IsAlive) return;
        // Killed without completing: the gone level's callback must not run over the next screen.
        rightImg?.KillTweens();
        wrongImg?.KillTweens();
        Close();
    }

    public void SetToolsAndShow(ToolType toolType, Vector3 worldPos, Action? callBack)
    {
        if (toolType == ToolType.close)
        {
            callBack?.Invoke();
            Close();
            return;
        }
        Open();
        _asker = Level.LevelManager.Instance.curLevelItem;
        var cam = Camera.main;
        if (cam is not null && curShowImg is not null)
        {
            // On an overlay canvas an element's world space is screen pixels.
            var screen = cam.WorldToScreenPoint(worldPos);
            float z = curShowImg.parent?.position.Z ?? 0;
            curShowImg.position = new Vector3(screen.X, screen.Y, z);
            var lp = curShowImg.localPosition;
            curShowImg.localPosition = new Vector3(lp.X, lp.Y, 0);
        }
        curToolType = toolType;
        var mark = toolType switch
        {
            ToolType.wrongImg => wrongImg,
            ToolType.rightImg => rightImg,
            _ => null,
        };
        if (mark is null) return;
        // A win replaces a wrong answer still on screen; the wrong mark's own end still runs.
        if (toolType == ToolType.rightImg) wrongImg?.gameObject.SetActive(false);
        mark.gameObject.SetActive(true);
        if (curShowImg is not null) mark.transform.position = curShowImg.position;
        mark.KillTweens();
        Tween.To(mark, () => mark.fillAmount, v => mark.fillAmount = v, 1f, 0.5f)
            .OnComplete(() => callBack?.Invoke());
    }
}

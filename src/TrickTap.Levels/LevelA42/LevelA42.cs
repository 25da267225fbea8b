using brisko;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>
/// Tap the toolbox and the tools rise out of it; then fire, hammer and shears, in that order, burn the wall, break
/// the glass and cut the curtain.
/// </summary>
public class LevelA42 : ToolsInOrderLevel
{
    public ClickObject? toolsBtn;
    public SceneObject[] btnTrans = Array.Empty<SceneObject>();

    public override void Initialized()
    {
        base.Initialized();
        if (toolsBtn is not null)
        {
            toolsBtn.isOpenEffect = true;
            toolsBtn.m_OnClick.AddListener(ClickToolsBtn, this);
            toolsBtn.interactable = false;
        }
        SubscribeTools();
        fireEffectAnimator?.gameObject.SetActive(false);
        _isOperate = true;
    }

    public override void Play()
    {
        base.Play();
        if (toolsBtn is not null) toolsBtn.interactable = true;
    }

    public void ClickToolsBtn(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseUpAsButton || toolsBtn is null) return;
        toolsBtn.interactable = false;
        toolsBtn.gameObject.SetActive(false);
        foreach (var holder in btnTrans)
        {
            // Out of the box's middle, back up to its own place.
            var place = holder.transform.position;
            holder.transform.localPosition = Vector3.Zero;
            holder.SetActive(true);
            holder.transform.TweenMove(place, 0.3f).OnComplete(ToolsOut);
        }
    }

    private void ToolsOut()
    {
        _isOperate = false;
        foreach (var t in Tools()) t.isOpen = true;
    }
}

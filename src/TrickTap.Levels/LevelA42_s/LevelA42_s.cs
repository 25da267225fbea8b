using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// The twin of LevelA42 whose tools come one at a time from the prop buttons: the next button shows once the last
/// tool has done its work.
/// </summary>
public class LevelA42_s : ToolsInOrderLevel
{
    public SpecialProps? specialProps;

    public override void Initialized()
    {
        base.Initialized();
        SubscribeTools();
        fireEffectAnimator?.gameObject.SetActive(false);
        foreach (var t in Tools()) t.gameObject.SetActive(false);
        _isOperate = true;
    }

    public override void Play()
    {
        base.Play();
        specialProps?.ShowNextButton();
        index = 0;
        _isOperate = false;
    }

    public void ShowFire() => Show(dragFire);
    public void ShowHammer() => Show(dragHammer);
    public void ShowShears() => Show(dragShears);

    private static void Show(DragObject? tool)
    {
        if (tool is null) return;
        tool.gameObject.SetActive(true);
        tool.isOpen = true;
    }

    protected override void ActionEnded() => specialProps?.ShowNextButton();
}

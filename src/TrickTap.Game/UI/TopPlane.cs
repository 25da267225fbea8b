namespace TrickTap.Game.UI;

/// <summary>The in-level top bar: level number, question and the level's buttons.</summary>
public class TopPlane : UIBase
{
    public bool keyButtonShown = true;

    public static TopPlane? Find() => UIManager.HasInstance ? UIManager.Instance.topPlane as TopPlane : null;

    public virtual void SetKeyButton(bool show) => keyButtonShown = show;
}

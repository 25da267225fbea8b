using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Levels;

/// <summary>Three choices; the one tagged "Player" is right, the other two show the wrong mark and let her choose again.</summary>
public class level84 : LevelItem
{
    public ClickObject?[] Click = Array.Empty<ClickObject?>();
    public SceneObject? cloth;
    public Animator? Girl;
    /// <summary>The last choice: 0 none, 1 and 2 wrong, 3 right.</summary>
    public int i;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var c in Click) c?.m_OnClick.AddListener(OnClick, this);
    }

    private void OnClick(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseDown || pick.pickObj is null) return;
        if (pick.pickObj.CompareTag("Finish")) i = 1;
        else if (pick.pickObj.CompareTag("Canvas")) i = 2;
        else if (pick.pickObj.CompareTag("Player")) i = 3;
        Win();
    }

    private void Win()
    {
        if (i == 3)
        {
            if (!DecideWin()) return;
            After(0.2f, () =>
            {
                cloth?.SetActive(true);
                Girl?.Play("84GAUN 2 Animation");
            });
            After(1f, () => this.SuccessEnding(0, 1, 1));
        }
        else if (i == 1 || i == 2)
        {
            // The sheep chosen before this wrong answer's mark shows wins, and the gate drops the mark.
            After(0.5f, () => this.RetrySequence(Vector3.Zero, 0.5f, 0.5f));
        }
    }
}

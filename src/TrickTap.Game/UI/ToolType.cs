namespace TrickTap.Game.UI;

/// <summary>What the right/wrong overlay is asked to do.</summary>
public enum ToolType
{
    rightImg = 0,
    wrongImg = 1,
    close = 2,
}

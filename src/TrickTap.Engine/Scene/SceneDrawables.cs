namespace TrickTap.Engine;

public sealed partial class Scene
{
    /// <summary>Screen-space drawables (interface canvases and the like) registered by their components.</summary>
    public List<IScreenDrawable> ScreenDrawables { get; } = new();
    /// <summary>Sprite masks registered by their components.</summary>
    public List<IMaskShape> MaskShapes { get; } = new();
}

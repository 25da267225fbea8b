using TrickTap.Engine.Animation;

namespace TrickTap.Game.Mechanics;

/// <summary>The sprite cyclers' view of the engine's sprite resolver.</summary>
public sealed class SpriteResolverSwap(SpriteResolver r) : ISpriteSwap
{
    public string GetCategory() => r.GetCategory();
    public bool SetCategoryAndLabel(string category, string label) => r.SetCategoryAndLabel(category, label);
}

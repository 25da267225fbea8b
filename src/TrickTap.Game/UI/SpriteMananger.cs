using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>The milestone pictures: picture i belongs to milestone level 10 × (i + 1).</summary>
public sealed class SpriteMananger : MonoSingleton<SpriteMananger>
{
    public List<Sprite>? sprites = new();

    public Sprite? GetSpriteByIndex(int index)
    {
        if (sprites is null || index < 0 || index >= sprites.Count) return null;
        return sprites[index];
    }
}

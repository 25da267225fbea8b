using TrickTap.Engine.UI;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Select;

internal static class SelectUi
{
    /// <summary>Keeps a fixed label in the current interface language whenever its panel shows.</summary>
    public static Text Fixed(Text t, SelectText.Id id)
    {
        var l = t.gameObject.AddComponent<SelectLabel>();
        l.id = id;
        t.text = SelectText.Get(id);
        return t;
    }
}

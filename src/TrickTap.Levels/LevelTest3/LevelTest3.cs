/*
 * Connects a group of answer buttons to the level's outcome. Initialized prepares the group and
 * subscribes to its right and wrong events, and Play opens it for answers. Either answer shows its
 * mark where the pointer is, closes the group, and reports the result from the mark's callback.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Choose an answer: the right one wins, a wrong one fails and the level starts again.</summary>
public class LevelTest3 : LevelItem
{
    public ButtonObjectGroup? buttonObjectGroup;

    public override void Initialized()
    {
        base.Initialized();
        if (buttonObjectGroup is null) return;
        buttonObjectGroup.Initialized();
        buttonObjectGroup.wrongDo.AddListener(OnClickWrong, this);
        buttonObjectGroup.rightDo.AddListener(OnClickRight, this);
    }

    public override void Play()
    {
        base.Play();
        buttonObjectGroup?.Open();
    }

    private static Vector3 PointerWorld()
    {
        var cam = Camera.main;
        if (cam is null) return Vector3.Zero;
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        // Drops the camera's depth so the mark lies on the z = 0 plane.
        return new Vector3(w.X, w.Y, 0);
    }

    private void OnClickRight()
    {
        ShowRightImg(2f, PointerWorld(), () => Right(2f));
        // Closes without waiting for the callback that ends the level.
        buttonObjectGroup?.Close();
    }

    private void OnClickWrong()
    {
        GameLog.Trace("错误");
        ShowWrongImg(2f, PointerWorld(), () => Wrong(2f));
        buttonObjectGroup?.Close();
    }
}

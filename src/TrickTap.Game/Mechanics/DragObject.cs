namespace TrickTap.Game.Mechanics;

/// <summary>Lets the player pick up an object, move it with the pointer and drop it. One drag at a time, game-wide.</summary>
public class DragObject : Behaviour
{
    public static bool isDrag;
    public static SceneObject? pickUpObj;
}

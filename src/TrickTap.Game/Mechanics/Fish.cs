namespace TrickTap.Game.Mechanics;

/// <summary>Marks a fish object with the number a fish-eating level compares between fish.</summary>
public class Fish : Behaviour
{
    public int num;
}

namespace Sangar.Game.Slicing;

/// <summary>What kind of thing sets a fracture off.</summary>
public enum TriggerType
{
    Collision = 0,
    Trigger = 1,
    Keyboard = 2,
}

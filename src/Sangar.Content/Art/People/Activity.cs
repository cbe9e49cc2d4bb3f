namespace Sangar.Content.Art.People;

/// <summary>What a civilian can be doing. Each is a state to play by its name, and a number for "Activity".</summary>
public enum Activity
{
    Idle,
    Sweeping,
    Hammering,
    Stirring,
    Sitting,
    Talking,
    Waving,
    Pointing,
    Cowering,
}

namespace Sangar.Content.Scripting;

/// <summary>
/// How many things of each kind a level's checkpoint keeps, and so how long the lists of its records are. A record
/// whose lists are of other lengths is taken for another level's, and refused.
/// </summary>
public readonly record struct CheckpointLengths(int Savables, int Triggers, int Dialogues, int Waves);

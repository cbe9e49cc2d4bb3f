namespace Sangar.Content.Scripting;

/// <summary>Which of a level's tracks plays.</summary>
public enum Mood
{
    Calm,
    Fight,
    Finale,
}

using Sangar.Content.Texts;

namespace Sangar.Content.Scripting;

/// <summary>One spoken line.</summary>
/// <param name="Speaker">The head of whoever says it; none for the player.</param>
public readonly record struct Line(Transform? Speaker, Wording Text)
{
    public static Line OfPlayer(Wording text) => new(Speaker: null, text);
}

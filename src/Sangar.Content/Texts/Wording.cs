using Sangar.Game.Player;

namespace Sangar.Content.Texts;

/// <summary>One text in Persian and in the second language.</summary>
public readonly record struct Wording(string Farsi, string English)
{
    public string Chosen => LanguageSetter.Farsi ? Farsi : English;
}

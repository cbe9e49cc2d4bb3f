namespace Sangar.Game.Player;

/// <summary>Gives the label on its object its wording in the game's language.</summary>
public sealed class LanguageSetter : Component
{
    /// <summary>Also chooses the language of objectives and dialogue. Nothing in the game changes it.</summary>
    public static bool Farsi = true;

    public string FarsiText = "";
    public string EnglishText = "";

    protected override void SwitchedOn() => Owner.Require<Label>().Text = Farsi ? FarsiText : EnglishText;
}

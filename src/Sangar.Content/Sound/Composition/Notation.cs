using System.Text.RegularExpressions;

namespace Sangar.Content.Sound.Composition;

/// <summary>
/// Reads a line of music. Each word is one beat, shared equally by its signs: a digit is a degree of the mode, an
/// octave higher after <c>'</c> and lower after <c>,</c>; a letter is a drum stroke; <c>-</c> holds the note before
/// and <c>.</c> is a rest. <c>|</c> ends a bar.
/// </summary>
static partial class Notation
{
    public const int BeatsPerBar = 6;

    /// <summary>A note or stroke, with its start and length in beats.</summary>
    public readonly record struct Note(string Sign, float Start, float Length)
    {
        public int Step => Sign[0] - '1' + Mode.Degrees * (Sign.Count('\'') - Sign.Count(','));
    }

    public static (List<Note> Notes, int Beats) Read(string line)
    {
        List<Note> notes = [];
        int beat = 0;
        foreach (string bar in line.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            string[] words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length != BeatsPerBar)
                throw new FormatException($"The bar \"{bar}\" has {words.Length} beats in place of {BeatsPerBar}.");
            foreach (string word in words)
                ReadBeat(word, beat++, notes);
        }
        return (notes, beat);
    }

    static void ReadBeat(string word, int beat, List<Note> notes)
    {
        MatchCollection signs = Sign().Matches(word);
        float length = 1f / signs.Count;
        for (int i = 0; i < signs.Count; i++)
        {
            if (signs[i].Value == "-")
                notes[^1] = notes[^1] with { Length = notes[^1].Length + length };
            else if (signs[i].Value != ".")
                notes.Add(new Note(signs[i].Value, beat + i * length, length));
        }
    }

    [GeneratedRegex(".[',]*")]
    private static partial Regex Sign();
}

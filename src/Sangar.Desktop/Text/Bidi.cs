/*
 * Splits a line into runs of one direction and lists them as they appear from left to right. Runs
 * classifies the characters, and the later passes rewrite that one array in place, each relying on
 * the classes the pass before it has left, so their order matters. Once the neutrals are resolved,
 * only directions and numbers remain; Level turns these into depths, and Reorder turns the depths
 * into runs. Nothing is kept between calls.
 */
using System.Globalization;
using static Sangar.Desktop.Text.BidiClass;

namespace Sangar.Desktop.Text;

/// <summary>
/// Puts a line of mixed Persian, digits and Latin in the order in which it is seen. This is the Unicode bidirectional
/// algorithm (UAX #9) without explicit embeddings and isolates, which the game's texts never hold.
/// </summary>
static class Bidi
{
    const string OpeningBrackets = "([{";
    const string ClosingBrackets = ")]}";

    /// <summary>Only a text whose letters all run left to right is laid out that way.</summary>
    public static bool IsRightToLeft(string text) =>
        text.Any(c => Classify(c) is Right or ArabicLetter) || text.All(c => Classify(c) != Left);

    /// <summary>The line's runs, leftmost first.</summary>
    public static List<TextRun> Runs(string line, bool rightToLeft)
    {
        BidiClass direction = rightToLeft ? Right : Left;
        // One class for each UTF-16 unit keeps the array in step with the line, so the same
        // indices later serve for brackets and for the start and length of a run.
        BidiClass[] classes = [.. line.Select(Classify)];
        AttachMarks(classes, direction);
        ResolveNumbers(classes, direction);
        ResolveBrackets(line, classes, direction);
        ResolveNeutrals(classes, direction);
        return Reorder([.. classes.Select(c => Level(c, rightToLeft))]);
    }

    /// <summary>
    /// The order of the arms matters: digits, signs such as '٪' and '،', and vowel marks also lie
    /// inside the Arabic ranges, so they must be picked out before those ranges claim them. Persian
    /// digits count as European numbers.
    /// </summary>
    static BidiClass Classify(char c) =>
        c switch
        {
            (>= '0' and <= '9') or (>= '۰' and <= '۹') => EuropeanNumber,
            (>= '٠' and <= '٩') or '٫' or '٬' => ArabicNumber,
            '+' or '-' or '−' => Sign,
            '%' or '٪' or '#' or '$' or '€' or '£' or '°' => Unit,
            ',' or '.' or '/' or ':' or '،' or '\u00A0' => Separator,
            '\u200E' => Left,
            '\u200F' => Right,
            '\u200C' or '\u200D' => Mark,
            _ when char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark => Mark,
            (>= '\u0600' and <= '\u06FF') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') =>
                ArabicLetter,
            _ => char.IsLetter(c) ? Left : Neutral,
        };

    static void AttachMarks(BidiClass[] classes, BidiClass direction)
    {
        // Going forwards lets several marks in a row all take the class of the character before
        // the first.
        for (int i = 0; i < classes.Length; i++)
            if (classes[i] == Mark)
                classes[i] = i > 0 ? classes[i - 1] : direction;
    }

    /// <summary>Leaves only the two directions, the two kinds of number and neutrals.</summary>
    static void ResolveNumbers(BidiClass[] classes, BidiClass direction)
    {
        // Numbers after Arabic letters change kind first, so signs and units don't join them.
        // Numbers after Latin change last, so that in "a 5%" the per cent sign first joins the 5
        // and then turns Left with it.
        RecastNumbers(classes, direction, after: ArabicLetter, into: ArabicNumber);
        JoinPunctuationToNumbers(classes);
        RecastNumbers(classes, direction, after: Left, into: Left);
        for (int i = 0; i < classes.Length; i++)
            classes[i] = classes[i] switch
            {
                ArabicLetter => Right,
                Sign or Unit or Separator => Neutral,
                BidiClass other => other,
            };
    }

    static void RecastNumbers(BidiClass[] classes, BidiClass direction, BidiClass after, BidiClass into)
    {
        // Before the first letter the line's own direction counts. In a right-to-left line that is
        // Right, which neither call looks for, so leading digits stay European.
        BidiClass lastLetter = direction;
        for (int i = 0; i < classes.Length; i++)
        {
            if (classes[i] is Left or Right or ArabicLetter)
                lastLetter = classes[i];
            else if (classes[i] == EuropeanNumber && lastLetter == after)
                classes[i] = into;
        }
    }

    static void JoinPunctuationToNumbers(BidiClass[] classes)
    {
        // Only a single mark between numbers of one kind joins them: "1,234" becomes one number,
        // while "1,,2" does not.
        for (int i = 1; i < classes.Length - 1; i++)
            if (
                classes[i - 1] == classes[i + 1]
                && (classes[i], classes[i - 1]) is (Sign or Separator, EuropeanNumber) or (Separator, ArabicNumber)
            )
                classes[i] = classes[i - 1];
        // A forward pass carries a number over all the units after it, as in "5%%"; the backward
        // pass below does the same for those in front, as in "$$5".
        for (int i = 1; i < classes.Length; i++)
            if (classes[i] == Unit && classes[i - 1] == EuropeanNumber)
                classes[i] = EuropeanNumber;
        for (int i = classes.Length - 2; i >= 0; i--)
            if (classes[i] == Unit && classes[i + 1] == EuropeanNumber)
                classes[i] = EuropeanNumber;
    }

    /// <summary>Both brackets of a pair take one direction, so that they face each other.</summary>
    static void ResolveBrackets(string line, BidiClass[] classes, BidiClass direction)
    {
        foreach ((int open, int close) in BracketPairs(line))
        {
            // The brackets themselves are still Neutral here, so they drop out. A pair with
            // nothing but neutrals inside is left to ResolveNeutrals.
            BidiClass[] inside = [.. classes[open..close].Where(c => c != Neutral).Select(Side)];
            if (inside.Length == 0)
                continue;
            BidiClass before = Side(classes[..open].LastOrDefault(c => c != Neutral, direction));
            // In a right-to-left line, the brackets of "abc (def)" go Left with the Latin before
            // them, but after a Persian word they go Right.
            classes[open] = classes[close] = inside.Contains(direction) ? direction : before;
        }
    }

    static List<(int Open, int Close)> BracketPairs(string line)
    {
        List<(int, int)> pairs = [];
        List<int> unclosed = [];
        for (int i = 0; i < line.Length; i++)
        {
            if (OpeningBrackets.Contains(line[i]))
                unclosed.Add(i);
            int kind = ClosingBrackets.IndexOf(line[i]);
            int match = kind < 0 ? -1 : unclosed.FindLastIndex(open => line[open] == OpeningBrackets[kind]);
            if (match < 0)
                continue;
            pairs.Add((unclosed[match], i));
            // Openings passed over inside the pair are dropped too: in "([)]" the round brackets
            // pair and the square ones don't.
            unclosed.RemoveRange(match, unclosed.Count - match);
        }
        // Pairs are found in the order they close. Sorting by opening puts outer pairs first, so
        // an inner pair can take its direction from the outer bracket already resolved before it.
        pairs.Sort();
        return pairs;
    }

    /// <summary>Neutrals between two stretches of one direction take it; the others take the line's.</summary>
    static void ResolveNeutrals(BidiClass[] classes, BidiClass direction)
    {
        for (int start = 0; start < classes.Length; start++)
        {
            int end = start;
            while (end < classes.Length && classes[end] == Neutral)
                end++;
            BidiClass before = start > 0 ? Side(classes[start - 1]) : direction;
            BidiClass after = end < classes.Length ? Side(classes[end]) : direction;
            // When start isn't on a neutral, end equals start and nothing is filled.
            Array.Fill(classes, before == after ? before : direction, start, end - start);
        }
    }

    /// <summary>Numbers draw their neighbours to the right-to-left side.</summary>
    static BidiClass Side(BidiClass resolved) => resolved == Left ? Left : Right;

    /// <summary>
    /// Numbers are level 2 in either kind of line, and so is Latin in a right-to-left one, so they
    /// still read left to right within text that runs the other way.
    /// </summary>
    static int Level(BidiClass resolved, bool rightToLeft) =>
        resolved switch
        {
            Right => 1,
            Left when !rightToLeft => 0,
            _ => 2,
        };

    /// <summary>Level 0 stays in place; each stretch of deeper levels runs backwards.</summary>
    static List<TextRun> Reorder(int[] levels)
    {
        List<TextRun> runs = [];
        int stretchStart = 0;
        for (int start = 0, end = 0; start < levels.Length; start = end)
        {
            while (end < levels.Length && levels[end] == levels[start])
                end++;
            if (levels[start] == 0)
                stretchStart = runs.Count;
            // Inserting at the stretch's start puts each deeper run left of the earlier ones:
            // levels 0, 1, 2, 0 for runs A, B, C, D come out as A, C, B, D.
            runs.Insert(stretchStart, new TextRun(start, end - start, RightToLeft: levels[start] == 1));
            if (levels[start] == 0)
                stretchStart++;
        }
        return runs;
    }
}

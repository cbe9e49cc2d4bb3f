namespace Sangar.Desktop.Text;

/// <summary>How a character takes its direction, as in the Unicode bidirectional algorithm.</summary>
enum BidiClass
{
    Left,
    Right,
    ArabicLetter,
    EuropeanNumber,
    ArabicNumber,

    /// <summary>Plus or minus: part of a number when between two European digits.</summary>
    Sign,

    /// <summary>Per cent, currency and the like: part of a European number that it touches.</summary>
    Unit,

    /// <summary>Comma, point, slash or colon: part of a number when between two digits of one kind.</summary>
    Separator,

    /// <summary>A vowel mark or a joiner, which goes with the character before it.</summary>
    Mark,
    Neutral,
}

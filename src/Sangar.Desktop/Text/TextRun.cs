namespace Sangar.Desktop.Text;

/// <summary>A stretch of a line that is written in one direction.</summary>
readonly record struct TextRun(int Start, int Length, bool RightToLeft);

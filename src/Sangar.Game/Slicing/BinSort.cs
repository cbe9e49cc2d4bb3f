namespace Sangar.Game.Slicing;

/// <summary>Orders points along a snake through a square grid, so that each lies near the one before it.</summary>
public static class BinSort
{
    /// <summary>The bin at row i and column j of a grid with n bins a side.</summary>
    public static int GetBinNumber(int i, int j, int n) => i % 2 == 0 ? i * n + j : (i + 1) * n - j - 1;

    /// <summary>A stable counting sort of the items before <paramref name="lastIndex"/>; the rest stay put.</summary>
    public static T[] Sort<T>(T[] input, int lastIndex, int binCount)
        where T : IBinSortable
    {
        if (binCount < 2)
            return input;
        int count = Math.Min(input.Length, lastIndex);
        int[] binEnds = new int[binCount];
        for (int i = 0; i < count; i++)
            binEnds[input[i].bin]++;
        for (int bin = 1; bin < binCount; bin++)
            binEnds[bin] += binEnds[bin - 1];

        T[] sorted = [.. input];
        for (int i = count - 1; i >= 0; i--)
            sorted[--binEnds[input[i].bin]] = input[i];
        return sorted;
    }
}

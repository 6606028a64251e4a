/*
 * Finds the slot a value falls in, within one table or the first matching row of several.
 */
namespace Duskwold.Framework.Shared.Utils;

/// <summary>Lookups in ascending tables of integer thresholds (at least one element).</summary>
public static class RangeUtils
{
    public static int GetIndexBetweenRange(int[] ranges, int value, out bool isValueInRange, bool limitInclusive)
    {
        var last = ranges.Length - 1;
        // Handling values at or above the last threshold here guarantees that the search below
        // finds a larger one.
        if (value >= ranges[last])
        {
            isValueInRange = limitInclusive && value == ranges[last];
            return last;
        }

        isValueInRange = true;
        var firstAbove = Array.FindIndex(ranges, threshold => threshold > value);
        // For 10, 20, 30 and value 20, inclusive gives index 1 (the last threshold reached) and
        // exclusive gives 2 (the next one). A value below 10 gives 0 either way and counts as in
        // range.
        return Math.Clamp(limitInclusive ? firstAbove - 1 : firstAbove, 0, last);
    }

    public static int GetIndexBetweenRange(int[] ranges, int value, bool maxLimitInclusive) =>
        GetIndexBetweenRange(ranges, value, out _, maxLimitInclusive);

    public static bool GetIndexesInRangesMatrix(int[][] rangesMatrix, int value, out int rowIndex, out int columnIndex, bool limitInclusive)
    {
        rowIndex = -1;
        columnIndex = -1;
        for (var row = 0; row < rangesMatrix.Length; row++)
        {
            rowIndex = row;
            columnIndex = GetIndexBetweenRange(rangesMatrix[row], value, out var inRange, limitInclusive);
            if (inRange)
            {
                return true;
            }
        }

        // With no match the indexes stay on the last row and its last column, or at -1 for an
        // empty matrix.
        return false;
    }
}

/*
 * Reads elements by index or by level, moving an out-of-range position to the nearest end.
 */
namespace Duskwold.Framework.Shared.Utils;

/// <summary>Clamped element access; a null or empty collection gives the element type's default.</summary>
public static class ArrayHelper
{
    public static T? SafeGet<T>(T[]? array, int index) =>
        array == null || array.Length == 0 ? default : array[Math.Clamp(index, 0, array.Length - 1)];

    public static T? SafeGet<T>(IList<T>? list, int index) =>
        list == null || list.Count == 0 ? default : list[Math.Clamp(index, 0, list.Count - 1)];

    /// <summary>
    /// Level 0 means no element; otherwise levels count from 1, so level 5 of three elements gives
    /// the last.
    /// </summary>
    public static T? GetByLevel<T>(T[]? array, int level) =>
        array == null || array.Length == 0 || level == 0 ? default : array[Math.Clamp(ConvertLevelToIndex(level), 0, array.Length - 1)];

    public static int ConvertLevelToIndex(int level) => level < 0 ? 0 : level - 1;
}

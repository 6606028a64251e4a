using System.Runtime.CompilerServices;

namespace Duskwold.Server.Save;

/// <summary>
/// Whether a record a module saved before still holds what the module would write now, compared as the save's text
/// would tell them apart: floating values bit for bit (-0 is written apart from 0), maps pair by pair in their order
/// (the order the text lists them in). A module whose state anyone may change compares its last record with it
/// rather than being told of changes, and hands that record in again while it holds.
/// </summary>
public static class SavedValues
{
    public static bool Same(float saved, float live) => BitConverter.SingleToInt32Bits(saved) == BitConverter.SingleToInt32Bits(live);

    public static bool Same(double saved, double live) => BitConverter.DoubleToInt64Bits(saved) == BitConverter.DoubleToInt64Bits(live);

    /// <summary>Whether the maps hold the same pairs in the same order; a saved map that is null holds none of a live one.</summary>
    public static bool SameMap<TKey, TValue>(Dictionary<TKey, TValue>? saved, Dictionary<TKey, TValue> live) where TKey : notnull
    {
        if (saved is null || saved.Count != live.Count)
        {
            return false;
        }
        var other = live.GetEnumerator();
        foreach (var (key, value) in saved)
        {
            if (!other.MoveNext() || !EqualityComparer<TKey>.Default.Equals(key, other.Current.Key) || !SameValue(value, other.Current.Value))
            {
                return false;
            }
        }
        return true;
    }

    // the checks of the value's type are constants once compiled for it
    private static bool SameValue<T>(T saved, T live)
    {
        if (typeof(T) == typeof(float))
        {
            return Same(Unsafe.As<T, float>(ref saved), Unsafe.As<T, float>(ref live));
        }
        if (typeof(T) == typeof(double))
        {
            return Same(Unsafe.As<T, double>(ref saved), Unsafe.As<T, double>(ref live));
        }
        return EqualityComparer<T>.Default.Equals(saved, live);
    }
}

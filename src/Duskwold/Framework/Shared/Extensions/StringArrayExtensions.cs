namespace Duskwold.Framework.Shared.Extensions;

/// <summary>Conversions of data texts; numbers are read with the invariant culture whatever the player's language.</summary>
public static class StringArrayExtensions
{
    public static T[] ToEnum<T>(this string[] source) where T : struct, Enum => source.Select(s => s.ToEnum(default(T))).ToArray();
}

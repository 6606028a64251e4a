using System.Text;

namespace Duskwold.Framework.Shared.Extensions;

public static class EnumerableExtensions
{
    /// <summary>"a, b" for the elements a and b with the separator ", "; an empty sequence gives the empty text.</summary>
    public static string ToReadableString<T>(this IEnumerable<T> sequence, string separator)
    {
        var text = new StringBuilder();
        foreach (var element in sequence)
        {
            text.Append(element?.ToString()).Append(separator);
        }

        var joined = text.ToString();
        var last = separator.Length == 0 ? -1 : joined.LastIndexOf(separator, StringComparison.Ordinal);
        return last < 0 ? joined : joined[..last];
    }

    public static void Dispose<T>(this IEnumerable<T> sequence) where T : IDisposable
    {
        foreach (var element in sequence)
        {
            element.Dispose();
        }
    }
}

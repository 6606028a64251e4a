/*
 * Disposes elements in sequence order; an exception ends the loop before the later ones.
 */
namespace Duskwold.Framework.Shared.Extensions;

public static class EnumerableExtensions
{
    public static void Dispose<T>(this IEnumerable<T> sequence) where T : IDisposable
    {
        foreach (var element in sequence)
        {
            element.Dispose();
        }
    }
}

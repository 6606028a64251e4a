/*
 * Null test as an extension call, which also works on a null receiver.
 */
namespace Duskwold.Framework.Shared.Extensions;

public static class ObjectExtensions
{
    public static bool IsNull(this object? obj) => obj is null;
}

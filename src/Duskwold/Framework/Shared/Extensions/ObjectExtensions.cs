namespace Duskwold.Framework.Shared;

public static class ObjectExtensions
{
    public static bool IsNull(this object? obj) => obj is null;
}

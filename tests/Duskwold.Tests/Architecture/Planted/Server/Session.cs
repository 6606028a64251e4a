/*
 * The type the planted framework reaches up to, by reference, call or copied constant.
 */
namespace Duskwold.Tests.Architecture.Planted.Server;

public class Session
{
    public const int Limit = 3;

    public static int Count() => 0;
}

public enum SessionMode
{
    Online,
    /// <summary>
    /// Its value is 1, the number copied into ByEnumMember.
    /// </summary>
    Offline,
}

/// <summary>Points down: allowed.</summary>
public class UsesFramework
{
    public Framework.ByField? Down;
}

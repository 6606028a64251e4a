namespace Duskwold.GameServer;

public static class ServerAssembly
{
    /// <summary>The classes of the server's assembly that implement <typeparamref name="T"/>.</summary>
    public static IEnumerable<Type> Implementations<T>() =>
        typeof(ServerAssembly).Assembly.GetTypes().Where(t => t is { IsClass: true, IsAbstract: false } && typeof(T).IsAssignableFrom(t));
}

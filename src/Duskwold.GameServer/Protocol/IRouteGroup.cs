namespace Duskwold.GameServer.Protocol;

/// <summary>
/// One feature's routes. Every non-abstract implementation in the server assembly is found at start, built with
/// its dependencies from the service container, and asked to add its routes: a feature is one new class.
/// </summary>
public interface IRouteGroup
{
    void Register(RouteTable routes);
}

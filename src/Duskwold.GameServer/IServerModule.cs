using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.GameServer;

/// <summary>
/// One area of the server and the services it adds to the server's container. Every non-abstract implementation in
/// the server assembly is found at start (<see cref="ServerAssembly.Implementations{T}"/>), the way the route groups
/// are: an area adds its services in its own module, and the host names none of them.
/// </summary>
public interface IServerModule
{
    void AddServices(IServiceCollection services);
}

using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.GameServer.Storage;

/// <summary>What the store adds beside the store itself, which the host opens: the writer of the calls' changes.</summary>
public sealed class StorageModule : IServerModule
{
    public void AddServices(IServiceCollection services) => services.AddSingleton<CallWriter>();
}

using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Json;

/// <summary>
/// Binds the type allow-list and the one JSON system. Creation converters bound in the container (the clans
/// feature's member converter) are handed to the system when it is first made.
/// </summary>
public sealed class DIJsonInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<JsonTypeBinder>().AsSingle();
        container.BindInterfacesAndSelfTo<JsonSystem>()
            .FromMethod(c => new JsonSystem(c.Resolve<JsonTypeBinder>(), [.. c.ResolveAll<IJsonCreationConverter>()]))
            .AsSingle();
    }
}

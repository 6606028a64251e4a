using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;

namespace Duskwold.Server.Entities;

public static class CallCreatorBindings
{
    /// <summary>Binds the creator of a call class eagerly, so it registers with the call factory when the container
    /// starts.</summary>
    public static void BindCallCreator<T>(this DiContainer container) where T : CallBase =>
        container.Bind<CallCreator<T>>().AsSingle().NonLazy();
}

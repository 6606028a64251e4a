using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls;

public static class CallCreatorBindings
{
    /// <summary>Makes a call class creatable: binds its creator eagerly, so it registers with the call factory when the
    /// container starts. The one way to do so; each feature's installer binds the calls it sends.</summary>
    public static void BindCallCreator<T>(this DiContainer container) where T : CallBase =>
        container.Bind<CallCreator<T>>().AsSingle().NonLazy();
}

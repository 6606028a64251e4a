using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls;

/// <summary>Makes a module's subclass <typeparamref name="TOverride"/> wherever the framework asks for <typeparamref name="T"/>.</summary>
public class CallFactoryOverwrite<T, TOverride> : ICallCreator where T : CallBase where TOverride : T
{
    [Inject] private DiContainer _container = null!;

    [Inject]
    public void Register(CallFactory factory) => factory.Add(typeof(T), this, true);

    public CallBase CreateCall() => _container.Instantiate<TOverride>();
}

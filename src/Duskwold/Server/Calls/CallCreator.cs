using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls;

/// <summary>Registers itself for <typeparamref name="T"/> when injected and makes each call through the container.</summary>
public class CallCreator<T> : ICallCreator where T : CallBase
{
    [Inject] private DiContainer _container = null!;

    [Inject]
    public void Register(CallFactory factory) => factory.Add(typeof(T), this, false);

    public CallBase CreateCall() => _container.Instantiate<T>();
}

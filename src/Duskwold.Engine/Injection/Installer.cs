namespace Duskwold.Engine.Injection;

/// <summary>
/// Base for plain installers: <see cref="Container"/> is the container being installed into, and
/// <see cref="DiContainer.Install{T}"/> runs sub-installers in the order they are called.
/// </summary>
public abstract class Installer : IInstaller
{
    private DiContainer? _container;

    protected DiContainer Container => _container ?? throw new InvalidOperationException($"{GetType().Name} is not being installed");

    public abstract void InstallBindings();

    void IInstaller.InstallBindings(DiContainer container)
    {
        _container = container;
        InstallBindings();
    }
}

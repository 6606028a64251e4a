namespace Duskwold.Engine.Injection;

/// <summary>Something that adds bindings to a container: plain installers, scene components, settings assets.</summary>
public interface IInstaller
{
    void InstallBindings(DiContainer container);
}

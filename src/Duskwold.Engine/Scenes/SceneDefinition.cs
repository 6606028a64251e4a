using Duskwold.Engine.Injection;

namespace Duskwold.Engine.Scenes;

/// <summary>
/// A scene written in code: it builds the scene's root objects and installs the scene context's bindings.
/// Scene components that implement <see cref="IInstaller"/> are installed too, after these, in hierarchy order.
/// </summary>
public abstract class SceneDefinition
{
    protected SceneDefinition(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// The context the scene's context is a child of: the app-wide context when null. A context of the same engine
    /// (one a test built, to give a screen its dependencies).
    /// </summary>
    public virtual DiContainer? ParentContainer => null;

    /// <summary>
    /// Work an asynchronous load runs off the main thread before <see cref="Build"/> (art painted ahead, for one), so
    /// the frame that builds the scene does not do it; a failure is logged and the build goes on. Nothing by default.
    /// </summary>
    public virtual Task PrepareAhead() => Task.CompletedTask;

    /// <summary>Creates the root objects (with <see cref="Scene.CreateRoot"/> or <see cref="Scene.AddRoot"/>).</summary>
    public abstract void Build(Scene scene);

    /// <summary>Binds the scene's own services; the default binds nothing.</summary>
    public virtual void InstallBindings(DiContainer container)
    {
    }
}

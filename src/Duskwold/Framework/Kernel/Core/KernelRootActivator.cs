using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>
/// Injects the kernel's root and moves it into the app-lifetime scene when the app-wide context starts: after
/// every installer of that context has run, and before the kernel initialises.
/// </summary>
public sealed class KernelRootActivator(SceneObject root, DiContainer container) : IInitializable
{
    public void Initialize()
    {
        container.InjectHierarchy(root);
        container.Resolve<SceneLoader>().MakePersistent(root);
    }
}

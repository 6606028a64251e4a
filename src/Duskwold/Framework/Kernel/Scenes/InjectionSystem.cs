using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel;

/// <summary>The container of the scene context last recorded by <see cref="TaskSetSceneContext"/>.</summary>
public static class InjectionSystem
{
    public static DiContainer? CurrentContainer { get; private set; }

    public static void UpdateContext(DiContainer? container) => CurrentContainer = container;
}

using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel.Scenes;

/// <summary>The container of the scene context last recorded by <see cref="TaskSetSceneContext"/>; one per game.</summary>
public sealed class InjectionSystem
{
    public DiContainer? CurrentContainer { get; private set; }

    public void UpdateContext(DiContainer? container) => CurrentContainer = container;
}

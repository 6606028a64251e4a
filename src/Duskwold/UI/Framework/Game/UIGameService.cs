using Duskwold.Engine;
using Duskwold.Engine.Injection;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>Runs the UI system from the game loop: initialised after the scene's services, ticked every frame, disposed with the scene.</summary>
public sealed class UIGameService(DuskwoldUISystem uiSystem, Time time) : IInitializable, ITickable, IDisposable
{
    public void Initialize() => uiSystem.Initialize();

    public void Tick() => uiSystem.Tick(time.DeltaTime);

    public void Dispose() => uiSystem.Dispose();
}

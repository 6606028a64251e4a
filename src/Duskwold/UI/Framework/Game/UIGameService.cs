using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.UI.Framework.Game;

/// <summary>The game system's handle on the UI: initialised after every feature, ticked fourth among them, disposed with the scene.</summary>
public sealed class UIGameService(DuskwoldUISystem uiSystem) : IUIGameService
{
    public void Initialize() => uiSystem.Initialize();

    public void Tick(float deltaTime) => uiSystem.Tick(deltaTime);

    public void Dispose() => uiSystem.Dispose();
}

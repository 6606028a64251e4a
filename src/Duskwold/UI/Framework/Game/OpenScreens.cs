using Duskwold.Engine.Injection;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.UI.Framework.Game;

/// <summary>The screens the modules tell of their changes: the UI system's listening menus.</summary>
public sealed class OpenScreens : IOpenScreens
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public IEnumerable<T> GetListeningMenus<T>() where T : class => _uiSystem.GetListeningMenus<T>();

    public void CollectListeningMenus<T>(List<T> into) where T : class => _uiSystem.CollectListeningMenus(into);
}

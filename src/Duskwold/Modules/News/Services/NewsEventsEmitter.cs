using Duskwold.Engine.Injection;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.News.Services;

/// <summary>
/// Passes the news changes on to whoever shows badges: the HUD's badges subscribe to <see cref="Changed"/> (the module
/// cannot see them), and every open screen that listens for the marks is told which change it was.
/// </summary>
public sealed class NewsEventsEmitter : INewsEventsListener
{
    [Inject(Optional = true)] private IOpenScreens? _screens = null;

    /// <summary>The id that changed.</summary>
    public event Action<string>? Changed;

    public void OnElementBecomesNew(string id)
    {
        Changed?.Invoke(id);
        foreach (var menu in Menus())
            menu.OnElementBecomesNew(id);
    }

    public void OnElementBecomesSeen(string id)
    {
        Changed?.Invoke(id);
        foreach (var menu in Menus())
            menu.OnElementBecomesSeen(id);
    }

    public void OnElementForgotten(string id)
    {
        Changed?.Invoke(id);
        foreach (var menu in Menus())
            menu.OnElementForgotten(id);
    }

    private List<INewsRefreshMenu> Menus() => _screens?.GetListeningMenus<INewsRefreshMenu>().ToList() ?? [];
}

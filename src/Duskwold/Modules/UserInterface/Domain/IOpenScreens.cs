namespace Duskwold.Modules.UserInterface.Domain;

/// <summary>
/// The open screens as a module tells them of a change: the HUD and the stacked menus that listen for a kind of
/// change (a refresh interface of the module's own, in its <c>Domain/</c>), in the UI system's order. The UI binds it;
/// a scene without screens leaves it unbound and a module then tells no one.
/// </summary>
public interface IOpenScreens
{
    IEnumerable<T> GetListeningMenus<T>() where T : class;

    /// <summary>The listening screens added to a list the caller keeps (for events sent many times a second).</summary>
    void CollectListeningMenus<T>(List<T> into) where T : class => into.AddRange(GetListeningMenus<T>());
}

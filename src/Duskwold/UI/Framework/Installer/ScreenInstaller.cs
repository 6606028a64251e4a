using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Installer;

/// <summary>
/// The one installer of a screen feature (<c>UI/Screens/&lt;Feature&gt;/Installer</c>), run in the two phases of the
/// game scene's composition. The game's list of screens (<c>UI/Screens/GameScreens</c>) runs every feature's
/// <see cref="InstallPorts"/> before the feature modules and every feature's <see cref="InstallViews"/> once the UI
/// root is bound, in the list's order.
/// </summary>
public abstract class ScreenInstaller
{
    /// <summary>
    /// Before the feature modules: the UI's implementations of the ports that modules declare in their
    /// <c>Domain/</c>, so the modules' stand-ins for a scene without screens step aside.
    /// </summary>
    public virtual void InstallPorts(DiContainer container)
    {
    }

    /// <summary>
    /// Once the UI root is bound: the feature's menu templates, the screens it builds under the root, its UI models
    /// and UI services, and its start-up tasks (<c>BindSceneTask</c>).
    /// </summary>
    public virtual void InstallViews(DiContainer container)
    {
    }

    /// <summary>The feature's menus navigation opens by id, bound once its views are.</summary>
    public virtual IEnumerable<NavigableMenu> Menus => [];

    /// <summary>
    /// Registers the feature's menu templates on the engine, each once: the templates outlive the scene, which
    /// installs again each time it is entered.
    /// </summary>
    protected static void RegisterMenus(DiContainer container, params ReadOnlySpan<(string Name, Func<SceneObject> Build)> menus)
    {
        var templates = container.Resolve<TemplateRegistry>();
        foreach (var (name, build) in menus)
        {
            if (!templates.Contains(name))
            {
                templates.Register(name, build);
            }
        }
    }
}

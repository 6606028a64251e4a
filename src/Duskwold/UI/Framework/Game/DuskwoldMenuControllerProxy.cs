using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// One controller and its view: made on first use from the view template "Duskwold/UI/Menus/&lt;View&gt;", or around a
/// view already in the scene (which the UI system never destroys).
/// </summary>
public sealed class DuskwoldMenuControllerProxy
{
    public const string MenusPath = "Duskwold/UI/Menus/";
    private const string ControllerSuffix = "Controller";

    private DuskwoldMenuController? _controller;
    private readonly bool _isPreExisting;

    private DuskwoldMenuControllerProxy(DuskwoldMenuController? controller, bool isPreExisting)
    {
        _controller = controller;
        _isPreExisting = isPreExisting;
    }

    /// <summary>The template path of a controller class's view.</summary>
    public static string TemplatePath(Type controllerType) =>
        MenusPath + (controllerType.Name.EndsWith(ControllerSuffix, StringComparison.Ordinal) ? controllerType.Name[..^ControllerSuffix.Length] : controllerType.Name);

    /// <summary>Loads, injects and initialises the view and its controller; none (logged) when the template is missing.</summary>
    public static DuskwoldMenuControllerProxy? Create(SceneObject uiContainer, DiContainer container, Type controllerType)
    {
        var path = TemplatePath(controllerType);
        var templates = container.Resolve<TemplateRegistry>();
        if (templates.Find(path) is not { } template)
        {
            FrameworkLog.Error("#UI# There is no menu template at " + path);
            return null;
        }

        var copy = container.InstantiatePrefab(template, uiContainer);
        if (copy?.GetComponent<DuskwoldMenu>() is not { } view)
        {
            FrameworkLog.Error("#UI# The template at " + path + " has no menu view on its root");
            copy?.Destroy();
            return null;
        }

        copy.SetActive(false);
        copy.Name = template.ShortName;
        var controller = (DuskwoldMenuController)container.Instantiate(controllerType, view);
        controller.Initialize();
        return new DuskwoldMenuControllerProxy(controller, isPreExisting: false);
    }

    /// <summary>A proxy around a view found in the scene; without a controller class it holds none.</summary>
    public static DuskwoldMenuControllerProxy ForExistingView(DuskwoldMenu view, DiContainer container)
    {
        view.SceneObject.SetActive(false);
        var controllerType = container.Resolve<IMenuControllerResolver>().ResolveControllerType(view.GetType());
        if (controllerType == null)
        {
            return new DuskwoldMenuControllerProxy(null, isPreExisting: true);
        }

        var controller = (DuskwoldMenuController)container.Instantiate(controllerType, view);
        controller.Initialize();
        return new DuskwoldMenuControllerProxy(controller, isPreExisting: true);
    }

    public DuskwoldMenuController? Get() => _controller;

    public void Dispose()
    {
        if (_controller == null)
        {
            return;
        }

        if (!_isPreExisting)
        {
            _controller.View.SceneObject.Destroy();
        }

        _controller.Dispose();
        _controller = null;
    }
}

using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services;

/// <summary>The engine's lookup of an active object by name, and of what of the screen it draws.</summary>
public sealed class TxtSceneLookup : ITxtSceneLookup
{
    [Inject] private EngineLoop _engine = null!;

    public SceneObject? FindActive(string name) => _engine.Scenes.Find(name);

    /// <summary>Something of a screen element is drawn on the screen this frame (a graphic of it or under it); a world
    /// object counts while it is active.</summary>
    public bool IsShown(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            return false;
        }
        if (!target.IsRect)
        {
            return true;
        }
        var screen = new System.Drawing.RectangleF(0f, 0f, _engine.Ui.Screen.Width, _engine.Ui.Screen.Height);
        foreach (var element in _engine.Ui.VisibleElements)
        {
            if (element.ScreenRect.IntersectsWith(screen) && element.Object.GetComponent<Graphic>() is { IsActiveAndEnabled: true } && IsWithin(element.Object, target))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? o = node; o != null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }
        return false;
    }
}

using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.Hud.Services;

namespace Duskwold.UI.Screens.Hud.MainMenus;

/// <summary>A count of the village's villagers on its bare screen: shown, it reads them again; its object being active is its visibility.</summary>
public abstract class MainMenuCounterWidget : BaseWidget
{
    [Inject(Optional = true)] private IVillagersUIModelsService? _villagers = null;

    public void Show()
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Refresh()
    {
        if (_villagers != null)
            RefreshInternal(_villagers);
    }

    protected abstract void RefreshInternal(IVillagersUIModelsService villagers);
}

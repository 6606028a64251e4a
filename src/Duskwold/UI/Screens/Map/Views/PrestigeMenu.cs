using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Map.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// "PRESTIGE": the world map of villages in the menu's own frame. Each region shows where it stands (the player's
/// village, completed, next or locked) and the unlocked locations show their yield; tapping the next or a locked
/// region opens its details.
/// </summary>
public sealed class PrestigeMenu : DuskwoldMenu
{
    public const string Id = "PRESTIGE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(PrestigeMenu);
    public const string CloseButtonName = "PrestigeCloseButton";

    public SceneObject? _mapContainer;

    [Inject(Optional = true)] private MapUtils? _mapUtils = null;

    public override string MenuId => Id;

    /// <summary>Takes the map into this menu, shows every marker in its state and centres on the village that matters now.</summary>
    public void SetData(Action<string> onRegionClicked)
    {
        if (_mapUtils == null || _mapContainer == null)
        {
            return;
        }
        _mapUtils.ShowMapInContainer(_mapContainer);
        RefreshMap(onRegionClicked);
        _mapUtils.FocusOnRelevantCity();
    }

    public void RefreshMap(Action<string> onRegionClicked)
    {
        if (_mapUtils == null)
        {
            return;
        }
        _mapUtils.HideAllMarkers();
        _mapUtils.ShowRegions(onRegionClicked);
        _mapUtils.ShowLocations();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        _mapUtils?.Tick(deltaTime);
    }
}

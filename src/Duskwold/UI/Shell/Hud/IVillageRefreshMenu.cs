
namespace Duskwold.UI.Shell.Hud;

/// <summary>An open screen that shows the village and redraws when it grows (the village header and footer).</summary>
public interface IVillageRefreshMenu
{
    void OnVillageUpdated();
}

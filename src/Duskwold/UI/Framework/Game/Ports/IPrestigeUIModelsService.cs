namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>The prestige screens' read side, as far as the HUD needs it: the current village's title.</summary>
public interface IPrestigeUIModelsService
{
    IVillageMainMenuTitleUIModel GetMainMenuTitleModel();
}

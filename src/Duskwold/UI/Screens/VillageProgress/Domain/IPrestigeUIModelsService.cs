using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.VillageProgress.Domain;

/// <summary>The prestige screens' read side: the current village's title, and each village of the map's chain.</summary>
public interface IPrestigeUIModelsService : IVillageTitleSource
{
    /// <summary>A new model of the city's village; a region beyond the configured cities is a village coming soon,
    /// and a configured city without a village is logged and gives null.</summary>
    IPrestigeVillageUIModel? GetPrestigeVillageModel(string cityId);

    /// <summary>Whether the player's village is completed and a next village follows it.</summary>
    bool CanPrestige();
}

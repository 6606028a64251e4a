using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Services;

public sealed record VillageMainMenuTitleUIModel(string CityNameLocalized, string NumberLocalized) : IVillageMainMenuTitleUIModel;

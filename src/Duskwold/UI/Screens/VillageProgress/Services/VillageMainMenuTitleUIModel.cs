using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.VillageProgress.Services;

public sealed record VillageMainMenuTitleUIModel(string CityNameLocalized, string NumberLocalized) : IVillageMainMenuTitleUIModel;

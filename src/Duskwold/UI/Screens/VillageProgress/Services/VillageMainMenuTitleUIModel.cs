/*
 * Carries two finished title texts, so later changes need a new model.
 */
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.VillageProgress.Services;

public sealed record VillageMainMenuTitleUIModel(string CityNameLocalized, string NumberLocalized) : IVillageMainMenuTitleUIModel;

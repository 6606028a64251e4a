/*
 * Holds two title strings localized beforehand, compared by value.
 */
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Main.Services;

public sealed record VillageMainMenuTitleUIModel(string CityNameLocalized, string NumberLocalized) : IVillageMainMenuTitleUIModel;

/*
 * Pairs an unlock's id with its icon; the interface exposes only the icon.
 */
using Duskwold.UI.Screens.VillageProgress.Domain;

namespace Duskwold.UI.Screens.VillageProgress.Services;

public sealed record RegionUnlockUIModel(string Id, string Icon) : IRegionUnlockUIModel;

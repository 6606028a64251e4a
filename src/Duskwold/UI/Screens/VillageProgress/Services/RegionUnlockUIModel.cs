using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.VillageProgress.Services;

public sealed record RegionUnlockUIModel(string Id, string Icon) : IRegionUnlockUIModel;

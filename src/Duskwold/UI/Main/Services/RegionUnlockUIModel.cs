using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Services;

public sealed record RegionUnlockUIModel(string Id, string Icon) : IRegionUnlockUIModel;

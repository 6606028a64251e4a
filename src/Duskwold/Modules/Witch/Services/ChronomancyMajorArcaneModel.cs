using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A time skip of so many seconds; what it produces is filled in when the reward is prepared.</summary>
public sealed class ChronomancyMajorArcaneModel(IWitchRewardStaticModel staticModel, double baseAmount)
    : MajorArcaneModel(staticModel, baseAmount), IChronomancyMajorArcaneModel
{
    public Dictionary<string, double> BaseGenerated { get; set; } = new();

    public Dictionary<string, double> VideoGenerated { get; set; } = new();

    public IReadOnlyDictionary<string, double> BaseGeneratedResources => BaseGenerated;

    public IReadOnlyDictionary<string, double> VideoGeneratedResources => VideoGenerated;
}

using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The cards of one reading and the bet's base power.</summary>
public sealed class WitchRewardModel(IMajorArcaneModel majorArcane, IReadOnlyList<IMinorArcaneModel> minorArcana, int basePower) : IWitchRewardModel
{
    public IMajorArcaneModel MajorArcane { get; } = majorArcane;

    public IReadOnlyList<IMinorArcaneModel> MinorArcana { get; } = minorArcana;

    public int BasePower { get; } = basePower;
}

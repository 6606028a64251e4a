using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.Requirements.Domain;

namespace Duskwold.Game.Witch.Services;

/// <summary>
/// No pickaxe card while the mine is locked. A fusion into card n is locked while a "WITCH_FUSION" requirement of any
/// card number up to n is pending; the improvement named is that of the highest such number.
/// </summary>
public sealed class WitchGameplayFeaturesService : IWitchGameplayFeaturesService
{
    [Inject] private IGameplayFeaturesSystem _features = null!;
    [Inject] private IRequirementsSystem _requirements = null!;

    public bool IsValidMajorCard(string majorId) => majorId != WitchConstants.PICKAXE_TYPE || _features.IsMineUnlocked();

    public bool IsCardFusionCastleLocked(IWitchArcaneStaticModel card, out string requiredCastleImprovementId)
    {
        for (var k = card.Number; k >= 0; k--)
        {
            var owner = "x" + k.ToString(CultureInfo.InvariantCulture);
            if (_requirements.GetPendingLevelRequirements(owner, RequirementsConstants.WITCH_FUSION_TYPE, 1).FirstOrDefault() is { } pending)
            {
                requiredCastleImprovementId = pending.Model.StaticModel.RequiredId;
                return true;
            }
        }

        requiredCastleImprovementId = "";
        return false;
    }
}

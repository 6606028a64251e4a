/*
 * Looks up one global artifact and turns its current bonus into a single modifier, ignoring the id
 * and extra passed in.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The event artifact's speed factor, the same for every building and every workshop recipe.</summary>
public sealed class SpeedEventArtifactModifierProvider : IBonusModifierProvider
{
    [Inject] private IGlobalBonusesSystem _globalBonuses = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (_globalBonuses.Find(ArtifactsConstants.CHRONOMANCERS_CLOCK_ID) is not { } artifact)
            return [];
        var value = artifact.GetCurrentBonus();
        // A zero or negative bonus counts as no modifier, just like a missing artifact.
        if (value <= 0)
            return [];
        // Extra1 names the artifact the value came from.
        return [new BonusModifierInfo(eBonusModifierType.Artifact, value) { Extra1 = artifact.Model.StaticModel.Id }];
    }
}

using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// A time skip. Both previews are computed once, at the offering: without the video and with it; the one the
/// player earned is paid.
/// </summary>
public sealed class WitchRewardChronomancyController(IWitchRewardModel model) : WitchRewardController(model), IWitchRewardChronomancyController
{
    private ChronomancyMajorArcaneModel Card => (ChronomancyMajorArcaneModel)MajorArcane;

    public override void PrepareReward()
    {
        var seconds = (int)BaseAmount;
        Card.BaseGenerated = Applicator.SimulateChronomancyReward(seconds * GetCurrentMultiplier(out _));
        Card.VideoGenerated = Applicator.SimulateChronomancyReward(seconds * GetMaxMultiplier(out _));
    }

    public override void ApplyReward()
    {
        var watched = MinorArcana.Any(m => m.IsVideo && m.VideoBonusApplied);
        Applicator.ApplyChronomancyReward((int)CurrentAmount, watched ? Card.VideoGenerated : Card.BaseGenerated);
    }
}

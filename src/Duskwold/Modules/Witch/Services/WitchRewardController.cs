using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// A pending reward. The multiplier is that of the bet's base power plus the row's powers; before the video is
/// watched the current multiplier leaves the video card out and the largest counts it at full power.
/// </summary>
public abstract class WitchRewardController(IWitchRewardModel model) : IWitchRewardController
{
    [Inject] protected IWitchRewardsApplicatorService Applicator = null!;
    [Inject] private IWitchMultipliersService _multipliers = null!;

    public IWitchRewardModel Model { get; } = model;

    public int BasePower => Model.BasePower;

    public double BaseAmount => Model.MajorArcane.BaseAmount;

    public double CurrentAmount => BaseAmount * GetCurrentMultiplier(out _);

    public double MaxAmount => BaseAmount * GetMaxMultiplier(out _);

    public IMajorArcaneModel MajorArcane => Model.MajorArcane;

    public IReadOnlyList<IMinorArcaneModel> MinorArcana => Model.MinorArcana;

    public int GetCurrentMultiplier(out float progress) => GetMultiplier(false, out progress);

    public int GetMaxMultiplier(out float progress) => GetMultiplier(true, out progress);

    public virtual void PrepareReward()
    {
    }

    public abstract void ApplyReward();

    private int GetMultiplier(bool videoAtFullPower, out float progress)
    {
        var row = Model.MinorArcana;
        if (row.Count == 0)
        {
            progress = 0f;
            return 0;
        }

        var power = Model.BasePower;
        for (var i = 0; i < row.Count - 1; i++)
        {
            power += row[i].Power;
        }

        var last = row[^1];
        power += videoAtFullPower && last.IsVideo ? last.MaxPower : last.Power;
        return _multipliers.GetMultiplierForPower(power, out progress);
    }
}

using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Witch.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>Offerings and claims through the witch; a bet is affordable when the monster eyes held cover its cost.</summary>
public sealed class WitchUIService : IWitchUIService
{
    public const string MONSTER_EYE = "monster_eye";

    [Inject] private IWitchSystem _witch = null!;
    [Inject] private IWitchBetsService _bets = null!;
    [Inject] private IWitchMultipliersService _multipliers = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    public bool IsOfferingInProgress => _witch.IsOfferingInProgress;

    public string? SelectedBetId => _bets.GetUnlockedBets().FirstOrDefault()?.Id;

    public IWitchRewardUIModel? CreateRewardUIModel() =>
        _witch.Reward is { } reward ? new WitchRewardUIModel(reward, _multipliers, _prettifier, _texts) : null;

    public bool CanAffordOffering(string betId, out double missingAmount)
    {
        var cost = _witch.GetOfferingCost(betId);
        var have = _currencies.Get(MONSTER_EYE);
        missingAmount = have >= cost ? 0 : cost - have;
        return have >= cost;
    }

    public bool MakeOffering(string betId) => _witch.MakeOffering(betId);

    public void ClaimReward() => _witch.ClaimReward();
}

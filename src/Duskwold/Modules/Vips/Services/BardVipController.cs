using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>
/// The bard: ready once no figure of his is in the village, a video can be offered (or no-ads is owned), his feature
/// is unlocked and his rewards can be made. Ready, his figure comes in and walks to the square; he is visiting once it
/// sings there, and his bubble cycles the rewards' icons. Sent away he walks back and is removed once he has left;
/// sent away at once he is removed at once. Without a figure (no slots) he stays ready until the next start.
/// </summary>
public sealed class BardVipController(IVipsEventsEmitter events, IVipsDataProvider data, IVipsCurrencyService currencies, IVipsCharacterService characters, Log log)
    : VipController(events, data), IBardVipController
{
    private List<BardVipReward> _rewards = [];
    private IBardVipCharacter? _character;

    public override string Id => VipsConstants.BARD_VIP_ID;

    public IReadOnlyList<BardVipReward> Rewards => _rewards;

    public override Transform? VipViewTransform => _character?.Transform;

    public override bool ShouldActivate => _character is { HasReachedTheirDestination: true };

    protected override bool ShouldBeReady => _character is null && DataProvider.ShouldBeReady(VipsConstants.BARD_VIP_ID);

    protected override bool ShouldTickTimeout => DataProvider.ShouldTickTimeout(Id);

    public override void Tick(float deltaTime)
    {
        base.Tick(deltaTime);
        if (_character is { HasLeft: true } left)
        {
            characters.DespawnCharacter(left);
            _character = null;
        }
    }

    public BardVipReward GetRewardSafe(int rewardIndex)
    {
        if (_rewards.Count == 0)
        {
            log.Error("no rewards!");
            return new BardVipReward(eRewardType.Resources, "wood", 10);
        }
        if (rewardIndex < 0 || rewardIndex >= _rewards.Count)
        {
            log.Error("Reward index out of bounds!");
            rewardIndex = Math.Clamp(rewardIndex, 0, _rewards.Count - 1);
        }
        return _rewards[rewardIndex];
    }

    protected override bool TryCalculateInternal()
    {
        _rewards = [.. DataProvider.GetRewards()];
        return _rewards.Count > 0;
    }

    protected override void ReadyInternal()
    {
        _character = characters.SpawnCharacter(Id) as IBardVipCharacter;
        _character?.MoveTowardsDestination();
    }

    protected override void ActivateInternal()
    {
        if (_character is null)
            return;
        _character.Refresh([.. _rewards.Select(r => r.Id)]);
        _character.ShowBubble();
    }

    protected override void DeactivateInternal() => _character?.GoAway();

    protected override void DeactivateInstantlyInternal()
    {
        if (_character is null)
            return;
        _character.GoAwayInstantly();
        characters.DespawnCharacter(_character);
        _character = null;
    }

    protected override void InitializeInternal() => _rewards = [];

    protected override void DisposeInternal()
    {
        characters.DespawnCharacter(_character);
        _character = null;
    }

    protected override void ClaimInternal(int rewardIndex, Action onCompleted)
    {
        var reward = GetRewardSafe(rewardIndex);
        currencies.GiveCurrencyReward(reward.Id, reward.Amount, _character?.SceneObject, onCompleted);
    }
}

using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.RotatingEvents.UseCases;

/// <summary>
/// What the event screens do: claim a step, buy the pass, open an event chest. An opened chest may also drop an
/// artifact (every artifact unlocked: coins instead), the surer the more chests of the board are open; a drop resets
/// the board.
/// </summary>
public sealed class RotatingEventsUseCases
{
    public const string EVENT_CHEST_MIN_SPINS_FOR_ARTIFACT_ID = "EVENT_CHEST_MIN_SPINS_FOR_ARTIFACT";
    public const string ARTEFACT_COINS_CONVERSION_KEY = "ARTEFACT_COINS_CONVERSION";
    public const int MAX_SPINS_FOR_ARTIFACT = 9;
    public const string PremiumPassInApp = "VURO_ROTATING_EVENT_PREMIUM_PASS";
    public const string EventChestInGame = "CHEST_EVENT_MONSTER";
    public const string EventChestContext = "RotatingEvent";
    public const string CoinsCurrency = "mercenary_coins";
    public const int DefaultMinSpinsForArtifact = 3;

    [Inject] private IRotatingEventsSystem _system = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private IChestRewardsService _chestRewards = null!;
    [Inject] private IArtifactsSystem _artifacts = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IRotatingEventsAnalyticsService _analytics = null!;

    /// <summary>Uniform in 0 .. 1; a test sets it to fix the roll.</summary>
    public Func<double> Random { get; set; } = System.Random.Shared.NextDouble;

    public void ClaimReward(string rewardId, Action onSuccess)
    {
        if (!_system.CanClaimReward(rewardId))
        {
            return;
        }
        _system.ClaimReward(rewardId, claimed =>
        {
            if (claimed)
            {
                onSuccess();
            }
        });
    }

    public void PurchasePremiumPass(string context) =>
        _purchases.PurchaseInApp(new InAppData(PremiumPassInApp, context), _system.PurchasePremiumPass, null, null);

    /// <summary>Buys the event chest; the rewards are handed to <paramref name="onSuccess"/> uncredited, with any drop.</summary>
    public void PurchaseInGameSpin(int index, Action<IReadOnlyList<IChestReward>> onSuccess) =>
        _purchases.PurchaseInGame(EventChestInGame, EventChestContext, prizes =>
        {
            _system.MarkChestAsOpened(index);
            var extra = RollArtifact();
            var opened = OpenedChests();
            var rewards = _chestRewards.CreateChestRewards(prizes).ToList();
            if (extra != null)
            {
                AddExtraReward(rewards, extra, opened);
                _system.ResetChestOpened();
            }
            onSuccess(rewards);
        });

    private int OpenedChests() => _system.GetChestsOpened().Count(open => open);

    private void AddExtraReward(List<IChestReward> rewards, ChestReward extra, int opened)
    {
        if (extra.RewardType == eRewardType.Artifact)
        {
            rewards.Add(extra);
            _analytics.SendArtifactObtainedAnalytics(extra.RewardId, opened);
            return;
        }
        var same = rewards.FindIndex(r => r.RewardId == extra.RewardId && r.RewardType == extra.RewardType);
        if (same < 0)
        {
            rewards.Add(extra);
            return;
        }
        var merged = new ChestReward(rewards[same].RewardType, rewards[same].RewardId, rewards[same].Amount, rewards[same].IsServerReward);
        merged.Merge(extra);
        rewards[same] = merged;
    }

    /// <summary>An artifact (unlocked at once) or its coins, or nothing; no number is drawn up to the minimum.</summary>
    private ChestReward? RollArtifact()
    {
        var opened = OpenedChests();
        var min = _globals.GetInt(EVENT_CHEST_MIN_SPINS_FOR_ARTIFACT_ID, DefaultMinSpinsForArtifact);
        if (opened <= min)
        {
            return null;
        }
        var certain = 10 - opened < 2;
        if (!certain && Random() > 1.0 / (10 - opened))
        {
            return null;
        }
        var locked = _artifacts.Artifacts.Where(a => !_artifacts.IsUnlocked(a.StaticModel.Id)).ToList();
        if (locked.Count == 0)
        {
            return new ChestReward(eRewardType.Resources, CoinsCurrency, _globals.GetInt(ARTEFACT_COINS_CONVERSION_KEY, 0), false);
        }
        var artifact = locked[Math.Min((int)(Random() * locked.Count), locked.Count - 1)];
        _artifacts.UnlockArtifact(artifact.StaticModel.Id);
        return new ChestReward(eRewardType.Artifact, artifact.StaticModel.Id, 1, false);
    }
}

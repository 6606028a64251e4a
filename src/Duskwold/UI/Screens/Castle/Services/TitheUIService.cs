using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Async;
using Duskwold.UI.Framework.Game;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>
/// The tithe's acceptance. Accepting credits every line in the same frame (gems through the server's
/// claim) and stamps the tithe collected, which saves; only the flights of what was granted come after, one line
/// every <see cref="FlightIntervalMs"/> ms, each from another screen point than the line before, so a closed game or a
/// restart mid-flight neither loses a line nor pays one twice.
/// </summary>
public sealed class TitheUIService
{
    public const string SourceId = "Tithe";
    public const string ItemType = "Castle";
    public const int FlightIntervalMs = 250;

    [Inject] private ICastleSystem _castle = null!;
    [Inject] private CurrencyRewardUseCases _rewards = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private DuskwoldUISystem _ui = null!;

    public void AcceptTithe(IReadOnlyList<TitheResourceUIModel> rewards)
    {
        var token = _cancellation.Token;
        // each grant credits its amount before it lets go of the frame (a gem claim goes to the server at once)
        var credits = rewards.Select(r => r.FinishValue > 0 ? _rewards.Grant(Reward(r, null), token) : Task.FromResult(false)).ToList();
        _castle.OnTitheCompleted();
        _ = FlyAsync(rewards, credits, token);
    }

    /// <summary>Flies the granted lines in list order; a line of nothing still takes its turn. A restart stops the
    /// flights, never the credits.</summary>
    private async Task FlyAsync(IReadOnlyList<TitheResourceUIModel> rewards, List<Task<bool>> credits, CancellationToken token)
    {
        Transform? previous = null;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (await credits[i])
            {
                previous = _ui.ResourcesInScreenSlotsWidget?.GetRandomSlot(previous);
                _rewards.FlyGranted(Reward(rewards[i], previous?.SceneObject));
            }
            if (!await _delay.DelayMs(FlightIntervalMs, token))
            {
                return;
            }
        }
    }

    private static CurrencyRewardCreateInfo Reward(TitheResourceUIModel reward, SceneObject? source) =>
        new(reward.Currency, reward.FinishValue, source, SourceId, ItemType, SourceId);
}

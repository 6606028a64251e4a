using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Server.Clock;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CurrencyRewards.Services;

/// <summary>
/// Follows every grant's flight. The reward is already in the currencies when the flight starts; this listener holds
/// it back from its counter from the credit on and counts down what is still flying, fragment by fragment, so the
/// counters climb as the icons land (never showing a grant before its flight and then dropping back), and keeps the
/// currency on the HUD's bar while it flies. Finished flights of the currencies the device holds ask for a save at
/// most once every two server seconds.
/// </summary>
public sealed class CurrencyRewardAnimationGlobalEventsListener(ServerTimeController serverTime)
    : ICurrencyRewardsInFlight, ICurrencyRewardAnimationEventsListener
{
    // The save service saves the reward's source too, so it is injected once both exist.
    [Inject] private ISaveService _saveService = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private ICurrencyRewardTargetsService _targets = null!;
    [Inject(Optional = true)] private ICurrencyRewardsBar? _bar = null;

    private readonly Dictionary<string, double> _inFlight = new();
    private readonly Dictionary<ICurrencyRewardAnimation, double> _remaining = new();
    private int _lastSaveTime;

    public double InFlight(string currencyType) => _inFlight.GetValueOrDefault(currencyType);

    public event Action<string>? InFlightChanged;

    /// <summary>A grant has credited its amount: its counter holds it back until a flight lands it (or the hold is
    /// released).</summary>
    public void Hold(string currencyType, double amount)
    {
        _inFlight[currencyType] = InFlight(currencyType) + amount;
        InFlightChanged?.Invoke(currencyType);
    }

    /// <summary>A held amount that will not fly shows on its counter at once.</summary>
    public void Release(string currencyType, double amount) => Lower(currencyType, amount);

    /// <summary>A held amount starts flying: its counter climbs as the fragments land.</summary>
    public void Flies(ICurrencyRewardAnimation animation, double amount) => _remaining[animation] = amount;

    /// <summary>
    /// A known currency (or the event's score) flying to the HUD shows on the bar while it flies; one flying to an
    /// object of its own (a tool to its button) leaves the bar as it is.
    /// </summary>
    public void OnAnimationStarted(ICurrencyRewardAnimation animation)
    {
        if (IsShownOnTheBar(animation.CurrencyType) && (animation.Target is not { } target || _targets.LandsOnTheHud(animation.CurrencyType, target)))
        {
            _bar?.ShowCurrencyForced(animation.CurrencyType);
        }
    }

    public void OnAnimationFragmentsReachesTarget(ICurrencyRewardAnimation animation, int fragmentIndex) =>
        Land(animation, animation.GetCurrencyAmountInFragment(fragmentIndex));

    public void OnAnimationFinished(ICurrencyRewardAnimation animation)
    {
        Forget(animation);
        if (_bar is { } bar && IsShownOnTheBar(animation.CurrencyType) && bar.IsVisibleByForce(animation.CurrencyType))
        {
            bar.HideForcedCurrency(animation.CurrencyType);
        }
        // Gems and the event's score are the server's to keep, and an unknown id credited nothing: only what the
        // device holds needs saving.
        if (!_currencies.IsCurrency(animation.CurrencyType, out var premium) || premium)
        {
            return;
        }
        var now = serverTime.GetServerTimestamp();
        if (now - _lastSaveTime > 1)
        {
            _lastSaveTime = now;
            _saveService.Save();
        }
    }

    private bool IsShownOnTheBar(string currencyType) =>
        currencyType == CurrencyConstants.FAKE_CURRENCY_VICTORY_POINTS || _currencies.IsCurrency(currencyType, out _);

    /// <summary>Whatever of a flight has not landed yet counts as landed: the counter shows the real amount.</summary>
    public void Forget(ICurrencyRewardAnimation animation)
    {
        if (_remaining.TryGetValue(animation, out var rest))
        {
            Land(animation, rest);
        }
        _remaining.Remove(animation);
    }

    private void Land(ICurrencyRewardAnimation animation, double share)
    {
        if (!_remaining.TryGetValue(animation, out var rest))
        {
            return;
        }
        share = Math.Min(share, rest);
        _remaining[animation] = rest - share;
        Lower(animation.CurrencyType, share);
    }

    private void Lower(string currencyType, double share)
    {
        var flying = InFlight(currencyType) - share;
        if (flying <= 1e-9)
        {
            _inFlight.Remove(currencyType);
        }
        else
        {
            _inFlight[currencyType] = flying;
        }
        InFlightChanged?.Invoke(currencyType);
    }
}

/*
 * Keeps a list of the flights in use, so that Dispose can settle and return those that have not
 * finished. SpawnAnimation takes a flight from the pool and lists it;
 * CreateAnimationWithGlobalListener also subscribes this service, which passes the flight's events
 * to the shared listener and despawns it at its end. A flight from SpawnAnimation alone stays
 * listed until its owner calls DespawnAnimation.
 */
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

/// <summary>Spawns flights from their pools and returns every grant's flight once it has finished.</summary>
public sealed class CurrencyRewardsService(ICurrencyRewardAnimationsPool pool, CurrencyRewardAnimationGlobalEventsListener listener)
    : ICurrencyRewardsService, ICurrencyRewardAnimationEventsListener
{
    private List<ICurrencyRewardAnimation>? _spawnedAnimation;

    public void Initialize() => _spawnedAnimation = new List<ICurrencyRewardAnimation>();

    public void Dispose()
    {
        if (_spawnedAnimation is null)
        {
            return;
        }
        for (var i = _spawnedAnimation.Count - 1; i >= 0; i--)
        {
            var animation = _spawnedAnimation[i];
            // Settles the counter before the flight goes: if 60 of 100 have landed, the other 40
            // stop being held back. A flight that holds nothing back is passed over.
            listener.Forget(animation);
            animation.Dispose();
            pool.Despawn(animation);
        }
        _spawnedAnimation.Clear();
        _spawnedAnimation = null;
    }

    public ICurrencyRewardAnimation? CreateAnimationWithGlobalListener(string currencyType, string animationType)
    {
        var animation = SpawnAnimation(currencyType, animationType);
        animation?.AddListener(this);
        return animation;
    }

    public ICurrencyRewardAnimation? SpawnAnimation(string currencyType, string animationType)
    {
        var animation = pool.Spawn(currencyType, animationType);
        if (animation is null)
        {
            return null;
        }
        animation.Initialize();
        (_spawnedAnimation ??= new List<ICurrencyRewardAnimation>()).Add(animation);
        return animation;
    }

    public void DespawnAnimation(ICurrencyRewardAnimation animation)
    {
        animation.Dispose();
        _spawnedAnimation?.Remove(animation);
        pool.Despawn(animation);
    }

    public void OnAnimationStarted(ICurrencyRewardAnimation animation) => listener.OnAnimationStarted(animation);

    public void OnAnimationFragmentsReachesTarget(ICurrencyRewardAnimation animation, int fragmentIndex) =>
        listener.OnAnimationFragmentsReachesTarget(animation, fragmentIndex);

    public void OnAnimationFinished(ICurrencyRewardAnimation animation)
    {
        // Comes before the despawn because the listener keys what is left to land by this object,
        // which the pool may hand out again for another grant.
        listener.OnAnimationFinished(animation);
        animation.RemoveListener(this);
        DespawnAnimation(animation);
    }
}

using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

/// <summary>
/// One pool of flights per currency and style, under the flights' canvas. Every currency has a flight of its own
/// icon, made the first time it is asked for.
/// </summary>
public sealed class CurrencyRewardAnimationsPool(CurrencyRewardsCanvas canvas, UiSystem ui, Time time) : ICurrencyRewardAnimationsPool
{
    private const string IconPrefix = "icon_currency_";
    // the UI kit's soft white glow: tinted gold, it is the flash a reward bursts out of
    private const string BurstSprite = "kit_glow";
    private readonly Dictionary<string, Stack<CurrencyRewardAnimation>> _poolsByType = new();

    [Inject(Optional = true)] private IDuskSoundService? _sounds = null;

    public ICurrencyRewardAnimation? Spawn(string currencyType, string animationType)
    {
        var pool = PoolOf(currencyType, animationType);
        var animation = pool.Count > 0 ? pool.Pop() : Create(currencyType, animationType);
        animation.SceneObject.SetActive(true);
        return animation;
    }

    public void Despawn(ICurrencyRewardAnimation animation)
    {
        if (animation is not CurrencyRewardAnimation flight || flight.SceneObject.IsDestroyed)
        {
            return;
        }
        flight.SceneObject.SetActive(false);
        PoolOf(flight.CurrencyType, flight.AnimationType).Push(flight);
    }

    private Stack<CurrencyRewardAnimation> PoolOf(string currencyType, string animationType)
    {
        var key = currencyType + "_" + animationType;
        if (!_poolsByType.TryGetValue(key, out var pool))
        {
            _poolsByType[key] = pool = new Stack<CurrencyRewardAnimation>();
        }
        return pool;
    }

    private CurrencyRewardAnimation Create(string currencyType, string animationType)
    {
        var view = SceneObject.CreateRect(currencyType + "_" + animationType + "_Flight", canvas.Root);
        view.RectTransform.Stretch();
        var animation = view.AddComponent<CurrencyRewardAnimation>();
        var icon = ui.Resources.Sprites.Get(IconPrefix + currencyType);
        animation.Configure(currencyType, animationType, icon, ui.Resources.Sprites.Get(BurstSprite), time, _sounds);
        return animation;
    }
}

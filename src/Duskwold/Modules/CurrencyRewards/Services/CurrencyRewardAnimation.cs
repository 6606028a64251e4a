using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.Services;

/// <summary>
/// A flight of a currency's icons: the fragments leave the origin one after another, swing out along a curve and
/// land on the target, which pops at every arrival. At the start a soft flash swells and fades where the reward leaves,
/// so the eye sees it burst out of its place; the burst and every landing sound. It runs on the frame's time, so a
/// headless run steps it exactly.
/// </summary>
public sealed class CurrencyRewardAnimation : SceneComponent, ICurrencyRewardAnimation
{
    public const float LaunchInterval = 0.07f;
    public const float FlightSeconds = 0.65f;
    public const float TickRise = 0.04f;
    public const int TicksRising = 10;
    public const float BurstSeconds = 0.4f;
    public const string BurstName = "Burst";
    private const float FragmentSize = 72f;
    private const float BurstSize = 400f;
    private static readonly Color BurstColor = new(1f, 0.84f, 0.36f);

    private readonly List<ICurrencyRewardAnimationEventsListener> _listeners = new();
    private readonly List<double> _amountInFragments = new();
    private readonly List<Fragment> _fragments = new();
    private float _elapsed;
    private float _finishDelay = 1f;
    private int _fragmentsReachedCount;
    private float _finishAt = -1f;
    private Time _time = null!;
    private Sprite? _sprite;
    private Sprite? _burstSprite;
    private Image? _burst;
    private IDuskSoundService? _sounds;
    private eSound _burstSound = eSound.GemsExplosion;
    private eSound _tickSound = eSound.GemsTick;

    private sealed class Fragment(SceneObject view, Vector2 swing)
    {
        public SceneObject View { get; } = view;

        public Vector2 Swing { get; } = swing;

        public bool Arrived { get; set; }
    }

    public string CurrencyType { get; private set; } = "";

    public string AnimationType { get; private set; } = nameof(eAnimationType.Default);

    public double Amount { get; private set; }

    public string ItemType { get; private set; } = "";

    public string ItemId { get; private set; } = "";

    public ICurrencyRewardOrigin? Origin { get; private set; }

    public ICurrencyRewardTarget? Target { get; private set; }

    public int FragmentsCount { get; private set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>The flash where the reward leaves; shown for the first <see cref="BurstSeconds"/> of a flight.</summary>
    public SceneObject? Burst => _burst?.SceneObject;

    /// <summary>
    /// Makes this the template of one currency and style: its fragments show <paramref name="sprite"/>, its burst
    /// <paramref name="burstSprite"/>; the burst and the landings sound through <paramref name="sounds"/>, the monster
    /// eyes with their own pair of sounds, every other currency with the gems'.
    /// </summary>
    public void Configure(string currencyType, string animationType, Sprite? sprite, Sprite? burstSprite, Time time, IDuskSoundService? sounds)
    {
        CurrencyType = currencyType;
        AnimationType = animationType;
        _sprite = sprite;
        _burstSprite = burstSprite;
        _time = time;
        _sounds = sounds;
        var monsterEyes = currencyType == CurrencyConstants.CURRENCY_MONSTER_EYE;
        _burstSound = monsterEyes ? eSound.MonsterEyeExplosion : eSound.GemsExplosion;
        _tickSound = monsterEyes ? eSound.MonsterEyeTick : eSound.GemsTick;
    }

    public void Initialize()
    {
        IsPlaying = false;
        _finishDelay = 1f;
        _finishAt = -1f;
    }

    public void Dispose()
    {
        _listeners.Clear();
        _amountInFragments.Clear();
        ClearFragments();
        _burst?.SceneObject.SetActive(false);
        IsPlaying = false;
    }

    public void AddListener(ICurrencyRewardAnimationEventsListener listener) => _listeners.Add(listener);

    public void RemoveListener(ICurrencyRewardAnimationEventsListener listener) => _listeners.Remove(listener);

    public void SetFragmentsCount(int count)
    {
        if (count < 1)
        {
            SceneObject.Engine?.Log.Error($"Trying to set {CurrencyType} fragments to {count}. Forcing 1.");
            count = 1;
        }
        FragmentsCount = count;
    }

    public void Play(double amount, string itemType, string itemId, ICurrencyRewardOrigin origin, ICurrencyRewardTarget? target, float finishDelay)
    {
        Amount = amount;
        ItemType = itemType;
        ItemId = itemId;
        Origin = origin;
        Target = target;
        _finishDelay = finishDelay;
        _fragmentsReachedCount = 0;
        _elapsed = 0;
        _finishAt = -1f;
        _amountInFragments.Clear();
        var share = Math.Floor(amount / FragmentsCount);
        for (var i = 0; i < FragmentsCount; i++)
        {
            _amountInFragments.Add(share);
        }
        _amountInFragments[^1] += amount - share * FragmentsCount;
        ClearFragments();
        for (var i = 0; i < FragmentsCount; i++)
        {
            _fragments.Add(new Fragment(CreateView(i), SwingOf(i)));
        }
        IsPlaying = true;
        ShowBurst();
        _sounds?.PlaySound(_burstSound);
        foreach (var listener in _listeners.ToList())
        {
            listener.OnAnimationStarted(this);
        }
    }

    public double GetCurrencyAmountInFragment(int fragmentIndex) =>
        fragmentIndex >= 0 && fragmentIndex < _amountInFragments.Count ? _amountInFragments[fragmentIndex] : 0;

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }
        _elapsed += _time.DeltaTime;
        ShowBurst();
        if (_finishAt >= 0)
        {
            if (_elapsed >= _finishAt)
            {
                Finish();
            }
            return;
        }
        var from = Origin?.UiPosition ?? Vector2.Zero;
        var to = Target?.UiPosition ?? from;
        for (var i = 0; i < _fragments.Count; i++)
        {
            var fragment = _fragments[i];
            if (fragment.Arrived)
            {
                continue;
            }
            var t = (_elapsed - i * LaunchInterval) / FlightSeconds;
            if (t < 0)
            {
                continue;
            }
            fragment.View.SetActive(true);
            if (t >= 1)
            {
                fragment.Arrived = true;
                fragment.View.SetActive(false);
                Arrive();
                if (_finishAt >= 0)
                {
                    return;
                }
                continue;
            }
            fragment.View.RectTransform.AnchoredPosition = PointOnFlight(from, to, fragment.Swing, Ease(t));
        }
    }

    // A quadratic curve whose control point swings out from the origin, so the fragments fan out before they gather.
    private static Vector2 PointOnFlight(Vector2 from, Vector2 to, Vector2 swing, float t)
    {
        var control = from + swing;
        var a = Vector2.Lerp(from, control, t);
        var b = Vector2.Lerp(control, to, t);
        return Vector2.Lerp(a, b, t);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private static Vector2 SwingOf(int index)
    {
        var angle = index * 2.39996f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (120f + 20f * (index % 3));
    }

    /// <summary>The flash at the origin: it swells fast and fades out, following an origin that moves.</summary>
    private void ShowBurst()
    {
        if (_burstSprite == null)
        {
            return;
        }
        _burst ??= CreateBurst();
        var t = _elapsed / BurstSeconds;
        var view = _burst.SceneObject;
        view.SetActive(t < 1f);
        if (t >= 1f)
        {
            return;
        }
        var swell = 1f - (1f - t) * (1f - t);
        view.RectTransform.AnchoredPosition = Origin?.UiPosition ?? Vector2.Zero;
        view.Transform.LocalScale = new Vector3(0.35f + 0.9f * swell, 0.35f + 0.9f * swell, 1f);
        _burst.Color = BurstColor.WithAlpha(1f - t * t);
    }

    private Image CreateBurst()
    {
        var view = SceneObject.CreateRect(BurstName, SceneObject);
        // below the fragments, which are made after it, so the icons leave out of the light
        view.SetSiblingIndex(0);
        view.RectTransform.SizeDelta = new Vector2(BurstSize);
        var image = view.AddComponent<Image>();
        image.Sprite = _burstSprite;
        image.RaycastTarget = false;
        return image;
    }

    private void Arrive()
    {
        _fragmentsReachedCount++;
        // each landing a little higher than the last, as a pile of coins grows
        _sounds?.PlaySound(_tickSound, 1f + TickRise * Math.Min(_fragmentsReachedCount - 1, TicksRising));
        if (Target is CurrencyRewardUiTarget { SceneObject: { IsDestroyed: false } counter })
        {
            // a punch starts from the scale it finds: one still running is finished first, or fragments landing close
            // together would each punch from the last one's swell and leave the counter grown
            counter.Transform.DOKill(counter, complete: true);
            counter.Transform.DOPunchScale(new Vector3(0.18f), 0.18f, 4);
        }
        foreach (var listener in _listeners.ToList())
        {
            listener.OnAnimationFragmentsReachesTarget(this, _fragmentsReachedCount - 1);
        }
        if (_fragmentsReachedCount == FragmentsCount)
        {
            _finishAt = _elapsed + Math.Max(0, _finishDelay);
        }
    }

    private void Finish()
    {
        IsPlaying = false;
        _finishAt = -1f;
        foreach (var listener in _listeners.ToList())
        {
            listener.OnAnimationFinished(this);
        }
    }

    private SceneObject CreateView(int index)
    {
        var view = SceneObject.CreateRect("Fragment " + index, SceneObject);
        view.RectTransform.SizeDelta = new Vector2(FragmentSize);
        var image = view.AddComponent<Image>();
        image.Sprite = _sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        view.RectTransform.AnchoredPosition = Origin?.UiPosition ?? Vector2.Zero;
        view.SetActive(false);
        return view;
    }

    private void ClearFragments()
    {
        foreach (var fragment in _fragments)
        {
            fragment.View.Destroy();
        }
        _fragments.Clear();
    }
}

using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>What a card's flying power is handed to, one fragment at a time.</summary>
public interface IWitchArcanaPowerTarget
{
    /// <summary>The object the fragments fly to.</summary>
    SceneObject AttractorTarget { get; }

    void OnPowerFragmentReachesTarget(int amount);
}

/// <summary>
/// A turned card's power flying to the multiplier bar: up to <see cref="MaxFragments"/> golden sparks leave the card
/// one after another along an arc, and each hands its share of the power to the target as it arrives. Stepped by the
/// menu each frame, so a reading plays the same in every run.
/// </summary>
public sealed class WitchPowerFlight
{
    public const float FlightSeconds = 0.45f;
    public const float FragmentGap = 0.07f;
    public const int MaxFragments = 5;
    public const string SparkPrefix = "WitchPowerSpark_";

    private readonly List<Fragment> _fragments = [];
    private readonly Vector2 _from;
    private readonly Vector2 _to;
    private float _time;

    private WitchPowerFlight(int cardIndex, Vector2 from, Vector2 to)
    {
        CardIndex = cardIndex;
        _from = from;
        _to = to;
    }

    public int CardIndex { get; }

    /// <summary>Every fragment has arrived.</summary>
    public bool IsFinished => _fragments.All(f => f.Landed);

    /// <summary>Sparks for <paramref name="power"/> under <paramref name="layer"/>, from a point to another in its space.</summary>
    public static WitchPowerFlight Launch(SceneObject layer, int cardIndex, Vector2 from, Vector2 to, int power)
    {
        var flight = new WitchPowerFlight(cardIndex, from, to);
        var count = Math.Clamp(power, 1, MaxFragments);
        for (var i = 0; i < count; i++)
        {
            // the shares add up to the power: the last fragment carries what the even split leaves over
            var share = power / count + (i == count - 1 ? power % count : 0);
            var spark = UiKit.Placed(layer, SparkPrefix + cardIndex + "_" + i, from, new Vector2(96f, 96f));
            UiKit.Backdrop(spark, "Glow", UiSprites.Glow, UiPalette.KingdomGold.WithAlpha(0.85f)).RaycastTarget = false;
            UiKit.Icon(spark, "Star", "icon_star_stargold_filled", Vector2.Zero, 50f).RaycastTarget = false;
            spark.SetActive(false);
            flight._fragments.Add(new Fragment(spark, share, i * FragmentGap, (i - (count - 1) / 2f) * 40f));
        }

        return flight;
    }

    public void Tick(float deltaTime, IWitchArcanaPowerTarget target)
    {
        _time += deltaTime;
        foreach (var fragment in _fragments.Where(f => !f.Landed))
        {
            var t = (_time - fragment.Delay) / FlightSeconds;
            if (t < 0f)
            {
                continue;
            }

            if (t >= 1f)
            {
                Land(fragment, target);
                continue;
            }

            fragment.Spark.SetActive(true);
            // up from the card and over, each spark on its own arc, easing into the bar
            var eased = t * t * (3f - 2f * t);
            var lift = new Vector2(fragment.Spread * MathF.Sin(t * MathF.PI), 120f * MathF.Sin(t * MathF.PI));
            fragment.Spark.RectTransform.AnchoredPosition = Vector2.Lerp(_from, _to, eased) + lift;
            fragment.Spark.Transform.LocalScale = new Vector3(1f - 0.4f * t);
        }
    }

    /// <summary>Every fragment still flying arrives now.</summary>
    public void Finish(IWitchArcanaPowerTarget target)
    {
        foreach (var fragment in _fragments.Where(f => !f.Landed))
        {
            Land(fragment, target);
        }
    }

    private static void Land(Fragment fragment, IWitchArcanaPowerTarget target)
    {
        fragment.Landed = true;
        fragment.Spark.Destroy();
        target.OnPowerFragmentReachesTarget(fragment.Share);
    }

    private sealed class Fragment(SceneObject spark, int share, float delay, float spread)
    {
        public SceneObject Spark { get; } = spark;
        public int Share { get; } = share;
        public float Delay { get; } = delay;
        public float Spread { get; } = spread;
        public bool Landed { get; set; }
    }
}

using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using System.Numerics;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.Common;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.RewardSlot;

/// <summary>
/// One reward of any kind in a common frame: its picture, name and amount badge (shown when the amount is worth
/// it); a card carries its rarity's ribbon under the picture, a resource its ribbon and the plate it stands on. A hero fills its fragment bar ("fragments/needed", turning green once full) once shown; a new hero charges (its stinger rising), flashes white and is
/// unlocked with a burst of bells before the slot reports it has finished showing (5.34 s with the standard timings).
/// </summary>
public sealed class RewardSlotWidget : BaseWidget
{
    private float _delayFillHeroProgressBar = 0.02f;
    private float _timeFillHeroProgressBar = 0.4f;
    private float _timeHeroUnlockExplosion = 1.5f;

    private Image? _background;
    private Image? _image;
    private Image? _ribbon;
    public Text? NameLabel { get; private set; }
    public SceneObject? AmountContent { get; private set; }
    public Text? AmountLabel { get; private set; }
    private ProgressBarEndStateWidget? _heroProgressBar;
    private Image? _heroWhiteShine;
    private UiParticleBurster? _heroChargeUnlockParticles;
    private UiParticleBurster? _heroUnlockParticles;
    private AudioSource? _audioSource;

    private IRewardSlotUIModel? _model;
    private bool _isCopy;

    public IRewardSlotUIModel? Model => _model;

    /// <summary>The plate a resource stands on; hidden for the other kinds.</summary>
    public Image? Background => _background;

    /// <summary>The ribbon under a card's or a resource's picture; hidden for the other kinds and without a sprite.</summary>
    public Image? Ribbon => _ribbon;

    /// <summary>The hero's fragments bar.</summary>
    public ProgressBarEndStateWidget? HeroProgressBar => _heroProgressBar;

    /// <summary>The hero bar's fill, 0 to 1.</summary>
    public float HeroFill => _heroProgressBar?.Progress ?? 0f;

    /// <summary>The sparks drawn in while a new hero charges up.</summary>
    public UiParticleBurster? ChargeParticles => _heroChargeUnlockParticles;

    /// <summary>The burst as a new hero is unlocked.</summary>
    public UiParticleBurster? UnlockParticles => _heroUnlockParticles;

    /// <summary>Whether the hero shows its enabled (unlocked) look.</summary>
    public bool HeroEnabledLook => _image is { Desaturation: 0f };

    public static RewardSlotWidget Create(SceneObject parent, string name, Vector2 position)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(220f, 260f));
        UiKit.Backdrop(root, "Frame", UiSprites.Inset, global::Duskwold.Engine.Color.White);
        var slot = root.AddComponent<RewardSlotWidget>();
        slot._background = UiKit.Icon(root, "Background", "", ItemLayout.Picture.Position, PlateSize);
        slot._image = UiKit.Icon(root, "Picture", "icon_interrogant", ItemLayout.Picture.Position, ItemLayout.Picture.Size.X);
        // under the name, which is drawn over it
        slot._ribbon = UiKit.Icon(root, "Ribbon", "", RibbonPlace.Position, RibbonPlace.Size.X);
        slot._ribbon.SceneObject.RectTransform.SizeDelta = RibbonPlace.Size;
        slot._ribbon.PreserveAspect = false;
        // room for a name on two lines ("Brannoc the Warrior")
        slot.NameLabel = UiKit.Label(UiKit.Placed(root, "Name", ItemLayout.Name.Position, ItemLayout.Name.Size), "", UiKit.SmallSize - 4f, UiPalette.Ink);
        slot.AmountContent = UiKit.Placed(root, "Amount", ItemLayout.Amount.Position, ItemLayout.Amount.Size);
        UiKit.Backdrop(slot.AmountContent, "Badge", UiSprites.Pill, global::Duskwold.Engine.Color.White);
        slot.AmountLabel = UiKit.Label(UiKit.Stretch(UiKit.Child(slot.AmountContent, "Text")), "", UiKit.SmallSize - 4f, global::Duskwold.Engine.Color.White);
        slot._heroProgressBar = ProgressBarKit.EndStateBar(root, "HeroProgress", HeroLayout.Bar.Position, HeroLayout.Bar.Size);
        slot._heroWhiteShine = UiKit.Backdrop(root, "WhiteShine", UiSprites.Inset, global::Duskwold.Engine.Color.White.WithAlpha(0f));
        // small sparks thrown up again and again over the charge, then one wide burst of large ones
        slot._heroChargeUnlockParticles = Particles(root, "ChargeParticles", burst: 4, cycles: 6, interval: 0.25f, size: 28f, spread: 120f, rise: 170f);
        slot._heroUnlockParticles = Particles(root, "UnlockParticles", burst: 18, cycles: 1, interval: 0f, size: 44f, spread: 300f, rise: 280f);
        slot._audioSource = root.AddComponent<AudioSource>();
        slot.AmountContent.SetActive(false);
        slot._background.SceneObject.SetActive(false);
        slot._ribbon.SceneObject.SetActive(false);
        slot._heroProgressBar.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>Fills the slot; a kind it cannot show is logged and leaves the parts as they were, but is the slot's
    /// model from then on (its show reports at once, it shows no amount).</summary>
    public void SetData(IRewardSlotUIModel model, bool isCopy)
    {
        _model = model;
        _isCopy = isCopy;
        if (model.RewardType is eRewardType.None or eRewardType.DungeonBlessing)
        {
            FrameworkLog.Error("unhandled reward type = " + model.RewardType);
            return;
        }

        var hero = Hero(model);
        Arrange(hero != null ? HeroLayout : ItemLayout);
        if (_image != null)
        {
            UiKit.Named(_image, model.Sprite, slice: false);
            _image.Desaturation = hero != null && (hero.IsLocked || hero.IsNew) ? 1f : 0f;
        }

        UiKit.NamedOrHidden(_background, model.RewardType == eRewardType.Resources ? model.BackgroundSprite : "");
        UiKit.NamedOrHidden(_ribbon, model.RewardType is eRewardType.Card or eRewardType.Resources ? model.RarityRibbonSprite : "");

        if (NameLabel != null)
        {
            NameLabel.Value = model.RewardType is eRewardType.Arcane or eRewardType.Resources or eRewardType.VictoryPoints ? "" : model.NameLocalized;
        }

        if (AmountLabel != null)
        {
            AmountLabel.Value = model.AmountFormatted;
        }

        AmountContent?.SetActive(false);
        _heroProgressBar?.SceneObject.SetActive(false);
        _heroChargeUnlockParticles?.SceneObject.SetActive(false);
        _heroUnlockParticles?.SceneObject.SetActive(false);
        if (_heroWhiteShine != null)
        {
            _heroWhiteShine.Color = _heroWhiteShine.Color.WithAlpha(0f);
        }
    }

    /// <summary>The hero of a hero reward; none for any other kind.</summary>
    private static IHeroRewardSlotUIModel? Hero(IRewardSlotUIModel? model) =>
        model is IHeroRewardSlotUIModel { RewardType: eRewardType.Hero } hero ? hero : null;

    /// <summary>The plate behind a resource's picture, a little larger than it.</summary>
    private const float PlateSize = 176f;

    /// <summary>The ribbon spans the frame under the picture, behind the name.</summary>
    private static readonly Place RibbonPlace = new(new(0f, -96f), new(214f, 48f));

    /// <summary>Where a slot's parts stand in its frame.</summary>
    private readonly record struct Place(Vector2 Position, Vector2 Size);

    private readonly record struct Layout(Place Picture, Place Name, Place Amount, Place Bar);

    /// <summary>Any reward but a hero: a large picture, the name under it, the amount badge on the picture's lower
    /// right, inside the frame (in a row of slots it stays on its own tile).</summary>
    private static readonly Layout ItemLayout = new(new(new(0f, 24f), new(150f)), new(new(0f, -100f), new(210f, 58f)),
        new(new(54f, -40f), new(96f, 48f)), new(new(0f, -60f), new(190f, 28f)));

    /// <summary>A hero reads from the top: the portrait, its name, then its fragments bar with the amount badge at
    /// the bar's end, so the badge covers no face and the name stands over the bar it is about. The bar is drawn
    /// with a 14-unit outline around it, which stays inside the frame and clear of the badge.</summary>
    private static readonly Layout HeroLayout = new(new(new(0f, 44f), new(120f)), new(new(0f, -48f), new(210f, 60f)),
        new(new(62f, -100f), new(80f, 40f)), new(new(-42f, -100f), new(96f, 28f)));

    private void Arrange(Layout layout)
    {
        Put(_image?.SceneObject, layout.Picture);
        Put(NameLabel?.SceneObject, layout.Name);
        Put(AmountContent, layout.Amount);
        Put(_heroProgressBar?.SceneObject, layout.Bar);
    }

    private static void Put(SceneObject? part, Place place)
    {
        if (part == null)
            return;
        part.RectTransform.AnchoredPosition = place.Position;
        part.RectTransform.SizeDelta = place.Size;
    }

    /// <summary>The amount badge of the kinds that count, only when more than one.</summary>
    public void ShowAmountIfNeeded()
    {
        if (_model?.RewardType is eRewardType.Card or eRewardType.Arcane or eRewardType.Resources or eRewardType.Hero or eRewardType.VictoryPoints)
        {
            AmountContent?.SetActive(_model.Amount > 1);
        }
    }

    public void Show(Action? onShowFinished = null)
    {
        if (Hero(_model) is not { } hero || _isCopy)
        {
            onShowFinished?.Invoke();
            return;
        }

        _heroProgressBar?.SceneObject.SetActive(true);
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(SceneObject);
        if (!hero.IsNew)
        {
            SetFill(hero.StartingFragments, hero.NextLevelFragments);
            sequence.AppendInterval(_delayFillHeroProgressBar).Append(Fill(hero.StartingFragments, hero.CurrentFragments, hero.NextLevelFragments));
        }
        else
        {
            SetFill(hero.StartingFragments, hero.RequiredFragmentsToUnlock);
            sequence.AppendInterval(_delayFillHeroProgressBar)
                .Append(Fill(hero.StartingFragments, hero.RequiredFragmentsToUnlock, hero.RequiredFragmentsToUnlock))
                .AppendInterval(_delayFillHeroProgressBar)
                .AppendCallback(() =>
                {
                    Emit(_heroChargeUnlockParticles);
                    _audioSource?.PlayOneShot(RewardSlotSounds.HeroUnlockStinger);
                });
            if (_heroWhiteShine != null)
            {
                sequence.Append(_heroWhiteShine.DOFade(1f, _timeHeroUnlockExplosion));
            }

            sequence.AppendInterval(_timeHeroUnlockExplosion)
                .AppendCallback(() =>
                {
                    if (_heroWhiteShine != null)
                    {
                        _heroWhiteShine.Color = _heroWhiteShine.Color.WithAlpha(0f);
                    }

                    _heroChargeUnlockParticles?.SceneObject.SetActive(false);
                    Emit(_heroUnlockParticles);
                    SetFill(0, hero.NextLevelFragments);
                    if (_image != null)
                    {
                        _image.Desaturation = 0f;
                    }

                    _audioSource?.PlayOneShot(RewardSlotSounds.HeroUnlockExplosion);
                })
                .Append(Fill(0, hero.CurrentFragments, hero.NextLevelFragments))
                .AppendInterval(_timeHeroUnlockExplosion)
                .AppendCallback(() => _heroUnlockParticles?.SceneObject.SetActive(false));
        }

        sequence.AppendCallback(() => onShowFinished?.Invoke());
    }

    public void ShowInstantly() => Show();

    protected override void InitializeInternal() => _heroProgressBar?.Initialize();

    protected override void DisposeInternal()
    {
        UiTweens.For(SceneObject).Kill(SceneObject);
        _heroProgressBar?.Dispose();
    }

    /// <summary>Hidden or recycled mid-sequence, the slot stops (and will not report the end of a show it left).</summary>
    protected override void OnDisable() => UiTweens.For(SceneObject).Kill(SceneObject);

    private static UiParticleBurster Particles(SceneObject root, string name, int burst, int cycles, float interval, float size, float spread, float rise)
    {
        var particles = UiKit.Placed(root, name, new Vector2(0f, 24f), Vector2.One).AddComponent<UiParticleBurster>();
        particles.BurstCount = burst;
        particles.Cycles = cycles;
        particles.RepeatInterval = interval;
        particles.ParticleSize = size;
        particles.Spread = spread;
        particles.Rise = rise;
        particles.Sprite = UiSprites.Glow;
        particles.Tint = UiPalette.KingdomGold;
        particles.SceneObject.SetActive(false);
        return particles;
    }

    private static void Emit(UiParticleBurster? particles)
    {
        if (particles != null)
        {
            particles.SceneObject.SetActive(true);
            particles.Play();
        }
    }

    /// <summary>The bar at <paramref name="fragments"/> of <paramref name="of"/>; a hero at its last tier needs no
    /// more fragments, and its bar reads as full ("MAX") rather than as a count over nothing.</summary>
    private void SetFill(int fragments, int of)
    {
        if (_heroProgressBar == null)
            return;
        if (of > 0)
        {
            _heroProgressBar.Refresh(fragments, of);
            return;
        }

        _heroProgressBar.SetAsMaxReached();
        _heroProgressBar.RefreshEndReachedState();
    }

    private Sequence Fill(int from, int fragments, int of)
    {
        if (_heroProgressBar != null && of > 0)
            return _heroProgressBar.RefreshAnimated(from, fragments, of, _timeFillHeroProgressBar);
        return UiTweens.For(SceneObject).Sequence().AppendCallback(() => SetFill(fragments, of)).AppendInterval(_timeFillHeroProgressBar);
    }
}

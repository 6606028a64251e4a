/*
 * Build makes the card's scene tree, and the model's rarity and amount then decide its effects and
 * extra copies. A tap only plays sound and shake and reports the model's id to the listener;
 * TurnFaceUp starts the turn by firing an animator trigger. One shared animator controller poses
 * the card, and its clips call OnReveal, OnFlip and OnBecomeRevealed by name, the last of which
 * starts the copy fan and the new badge. InitializeInternal has to run before SetData, since it
 * collects the copy widgets SetData fills, and RefreshAnimatorParameters before TurnFaceUp, since
 * its flags choose the flip.
 */
using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// One card of the chest-opening screen: it lands face down, turns over when tapped (a flip whose flash, sounds and
/// shake grow with the reward's rarity), fans the extra copies of an amount above one out behind itself, and shows
/// the new badge for a reward the player did not own.
/// </summary>
public sealed class ChestOpeningCardWidget : PooledWidget<IRewardSlotUIModel>
{
    public const string TemplateName = "Duskwold/UI/Chests/" + nameof(ChestOpeningCardWidget);
    public const string ANIM_REVEAL_TRIGGER = "Reveal";
    public const string ANIM_FACE_DOWN_STATE = "Hidden";
    public const string ANIM_REVEALING_STATE = "Revealing";
    public const string ANIM_REVEALING_SPECIAL_STATE = "RevealingSpecial";
    public const string ANIM_FACE_UP_STATE = "Revealed";
    public const string ANIM_IS_COMMON = "IsCommon";
    public const string ANIM_IS_RARE = "IsRare";
    public const string ANIM_IS_EPIC = "IsEpic";
    public const string ANIM_IS_LEGENDARY = "IsLegendary";
    public const string ANIM_IS_CARD = "IsCard";
    public const string ANIM_IS_ARCANE = "IsArcane";
    public const string ANIM_IS_HERO = "IsHero";
    public const string ANIM_IS_ARTIFACT = "IsArtifact";
    public const string ANIM_CARDS_AMOUNT = "CardsAmount";
    public const string NewVisibleBool = "IsVisible";
    public static readonly Vector2 Size = new(240f, 290f);
    public const float RevealSeconds = 0.5f;
    public const float SpecialRevealSeconds = 0.9f;
    public const int CopyWidgets = 4;

    /// <summary>
    /// The controller is static and shared by all cards, so its clips hold no card of their own:
    /// Pose finds the card through the root object it is given. Keep per-card state out of the
    /// clips.
    /// </summary>
    private static readonly AnimatorController Flip = BuildController();

    /// <summary>
    /// One rarity's effects for one card. The scene objects and clips may be null, and a shake
    /// strength of 0 means no shake, so users check before playing each.
    /// </summary>
    public sealed record RarityVisualEffects(eCollectionCardRarity rarity, SceneObject? revealEffect, SceneObject? revealedEffect, SceneObject? revealedTopEffects,
        AudioClip? tapClip, AudioClip? flipClip, float shakeStrength, int shakeVibrato);

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    public CanvasGroup? CanvasGroup { get; private set; }
    public Animator? Animator { get; private set; }
    public DuskwoldButtonBase? Button { get; private set; }
    private RewardSlotWidget? _rewardWidget;
    private SceneObject? _body;
    private SceneObject? _flip;
    private SceneObject? _back;
    private SceneObject? _extraCopiesCotainer;
    private SceneObject? _newContent;
    private float _fanAnimationDuration = 0.5f;
    // signed as the tilt the copies take while they spread to the right
    private float[] _copiesFanMaxAngle = [-12f, -18f, -22f, -26f];
    private Vector2[] _copiesFanMaxOffset = [new(34f, 6f), new(48f, 8f), new(58f, 10f), new(66f, 12f)];
    private AudioSource? _audioSource;
    private List<RarityVisualEffects> _rarityVisualEffects = [];

    private IChestOpeningCardWidgetEventListener? _listener;
    private RewardSlotWidget[] _extraCopiesWidgets = [];
    private Sequence? _fanSequence;

    /// <summary>
    /// Turns true when the flip starts, not when the face becomes visible. Setting it directly
    /// moves nothing; it only changes whether TurnFaceUp and TurnFaceDown act or return early.
    /// </summary>
    public bool IsFaceUp { get; set; }

    public bool Interactable
    {
        get => Button?.Interactable ?? false;
        set
        {
            if (Button != null)
                Button.Interactable = value;
        }
    }

    public int MaxExtraCopiesCount => _extraCopiesWidgets.Length;

    /// <summary>
    /// One of the amount is the main card itself, so only the rest count as copies, limited by the
    /// widgets available. With the four from Build, an amount of 1 gives 0, 3 gives 2 and 10 gives
    /// 4; an amount of 0 is raised from -1 to 0.
    /// </summary>
    public int ExtraCopiesCount => Model == null ? 0 : Math.Clamp((int)Model.Amount - 1, 0, MaxExtraCopiesCount);

    public bool IsNewBadgeShown => _newContent?.ActiveSelf ?? false;

    /// <summary>
    /// Children are created from back to front: glow, copies, flipping part, front effects, badge.
    /// Moving a block changes what covers what. The fields are filled here directly, while the copy
    /// widgets are only gathered later, in InitializeInternal.
    /// </summary>
    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(ChestOpeningCardWidget));
        root.RectTransform.SizeDelta = Size;
        root.AddComponent<Image>().Color = Color.Clear;
        var card = root.AddComponent<ChestOpeningCardWidget>();
        card.CanvasGroup = root.AddComponent<CanvasGroup>();
        card._audioSource = root.AddComponent<AudioSource>();
        card.Button = root.AddComponent<DuskwoldButtonBase>();
        card._body = UiKit.Stretch(UiKit.Child(root, "Body"));
        var colors = DIColorLibraryInstaller.Create();
        var behind = UiKit.Stretch(UiKit.Child(card._body, "EffectsBehind"));
        card._extraCopiesCotainer = UiKit.Stretch(UiKit.Child(card._body, "Copies"));
        var copies = new List<RewardSlotWidget>();
        for (var i = 0; i < CopyWidgets; i++)
        {
            var holder = UiKit.Placed(card._extraCopiesCotainer, "Copy_" + i, Vector2.Zero, Size);
            var copy = RewardSlotWidget.Create(holder, "Slot", Vector2.Zero);
            copies.Add(copy);
            // Holders start inactive; SetCopies turns on as many as the reward's amount needs.
            holder.SetActive(false);
        }
        card._flip = UiKit.Stretch(UiKit.Child(card._body, "Flip"));
        card._rewardWidget = RewardSlotWidget.Create(card._flip, "Face", Vector2.Zero);
        card._back = UiKit.Placed(card._flip, "Back", Vector2.Zero, new Vector2(220f, 260f));
        UiKit.Backdrop(card._back, "Picture", "chest_card_back", Color.White);
        var front = UiKit.Stretch(UiKit.Child(card._body, "EffectsFront"));
        foreach (var rarity in Enum.GetValues<eCollectionCardRarity>())
        {
            // The colour key is the library's prefix plus the rarity's name in lower case, so
            // renaming an enum value also changes the key looked up here.
            var tint = colors.GetAssociatedColor(DIColorLibraryInstaller.CardRarityPrefix + rarity.ToString().ToLowerInvariant());
            var reveal = Effect(front, "Reveal_" + rarity, 2.2f, tint.WithAlpha(0.9f));
            var revealed = Effect(behind, "Revealed_" + rarity, 1.35f, tint.WithAlpha(rarity == eCollectionCardRarity.Common ? 0.35f : 0.7f));
            // The comparison relies on the enum's order: rarities from Epic upwards get a top
            // effect, and those below keep null, which the later null-conditional calls skip.
            var top = rarity >= eCollectionCardRarity.Epic ? Effect(front, "Top_" + rarity, 0.7f, Color.White.WithAlpha(0.55f)) : null;
            var shake = rarity switch { eCollectionCardRarity.Epic => 12f, eCollectionCardRarity.Legendary => 24f, _ => 0f };
            card._rarityVisualEffects.Add(new RarityVisualEffects(rarity, reveal, revealed, top, ChestOpeningSounds.Tap(rarity), ChestOpeningSounds.Flip(rarity), shake, 14));
        }
        card._newContent = UiKit.Placed(card._body, "New", new Vector2(84f, 122f), new Vector2(110f, 50f));
        UiKit.Backdrop(card._newContent, "Pill", UiSprites.Pill, UiPalette.Danger);
        var label = UiKit.Label(UiKit.Stretch(UiKit.Child(card._newContent, "Text")), "NEW", UiKit.SmallSize, Color.White);
        label.Style = Duskwold.Engine.Typography.FontStyle.Bold;
        card._newContent.SetActive(false);
        card.Animator = root.AddComponent<Animator>();
        // The controller is assigned last, when the flip, back and face objects that Pose reads
        // already exist.
        card.Animator.Controller = Flip;
        return root;
    }

    /// <summary>The text of the new badge (the screen localises it).</summary>
    public void SetNewLabel(string text)
    {
        if (_newContent?.GetComponentInChildren<Duskwold.Engine.UI.Text>(includeInactive: true) is { } label)
            label.Value = text;
    }

    /// <summary>The card's size in its slot: the body scales, the flight scales the whole card from 0 to 1.</summary>
    public void SetBodyScale(float scale)
    {
        if (_body != null)
            _body.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public void SetListener(IChestOpeningCardWidgetEventListener? listener) => _listener = listener;

    /// <summary>
    /// The base call comes first because SetCopies counts the copies from Model. This method itself
    /// touches neither IsFaceUp nor the animator, so a card that was face up needs TurnFaceDown
    /// before it shows another reward face down.
    /// </summary>
    public override void SetData(IRewardSlotUIModel model)
    {
        base.SetData(model);
        _rewardWidget?.SetData(model, isCopy: false);
        foreach (var copy in _extraCopiesWidgets)
            copy.SetData(model, isCopy: true);
        SetCopies();
        ResetEffects();
    }

    /// <summary>The copy shown at fan position <paramref name="index"/>: the widgets are taken from the last one found.</summary>
    public RewardSlotWidget? GetCopy(int index)
    {
        // Fan positions run against the array: with four widgets, index 0 gives element 3 and
        // index 3 gives element 0. An index outside the array, such as 4 or -1, lands on -1 or 4
        // here and returns null.
        var position = _extraCopiesWidgets.Length - 1 - index;
        return position >= 0 && position < _extraCopiesWidgets.Length ? _extraCopiesWidgets[position] : null;
    }

    /// <summary>
    /// Only starts the flip; the effects and copies follow from the clip's events. Taps are
    /// switched off at once, so the card cannot be tapped again while it turns.
    /// </summary>
    public void TurnFaceUp()
    {
        if (IsFaceUp)
            return;
        Animator?.SetTrigger(ANIM_REVEAL_TRIGGER);
        IsFaceUp = true;
        Interactable = false;
    }

    /// <summary>
    /// Jumps straight to the face down state, with no turn back. The trigger is cleared first,
    /// because one still pending would start the flip again as soon as that state is entered.
    /// </summary>
    public void TurnFaceDown()
    {
        if (!IsFaceUp)
            return;
        Animator?.ResetTrigger(ANIM_REVEAL_TRIGGER);
        Animator?.Play(ANIM_FACE_DOWN_STATE);
        IsFaceUp = false;
        Interactable = true;
        ResetEffects();
        // Kill stops the copies wherever they are, possibly halfway out, so their holders are put
        // back to the centre by hand afterwards.
        _fanSequence?.Kill();
        ResetCopyHolders();
    }

    /// <summary>
    /// Only the alpha drops to 0; the object stays active, and the card is brought back by raising
    /// CanvasGroup's alpha.
    /// </summary>
    public void HideInstantly()
    {
        if (CanvasGroup != null)
            CanvasGroup.Alpha = 0f;
    }

    /// <summary>
    /// The shake is played by the whole opening screen, reached through its controller. Without an
    /// injected UI system, or with another view there, the call does nothing.
    /// </summary>
    public void ShakeCamera(float strength, int vibrato)
    {
        if (_uiSystem?.GetMenuController<ChestOpeningMenuController>()?.View is ChestOpeningMenu menu)
            menu.ShakePosition(strength, vibrato);
    }

    /// <summary>The flip animation's parameters from the reward: its rarity and kind, and how many copies it has.</summary>
    public void RefreshAnimatorParameters()
    {
        if (Animator == null || Model is not { } model)
            return;
        Animator.SetBoolSafe(ANIM_IS_COMMON, model.Rarity == eCollectionCardRarity.Common);
        Animator.SetBoolSafe(ANIM_IS_RARE, model.Rarity == eCollectionCardRarity.Rare);
        Animator.SetBoolSafe(ANIM_IS_EPIC, model.Rarity == eCollectionCardRarity.Epic);
        Animator.SetBoolSafe(ANIM_IS_LEGENDARY, model.Rarity == eCollectionCardRarity.Legendary);
        Animator.SetBoolSafe(ANIM_IS_CARD, model.RewardType == eRewardType.Card);
        Animator.SetBoolSafe(ANIM_IS_ARCANE, model.RewardType == eRewardType.Arcane);
        Animator.SetBoolSafe(ANIM_IS_HERO, model.RewardType == eRewardType.Hero);
        Animator.SetBoolSafe(ANIM_IS_ARTIFACT, model.RewardType == eRewardType.Artifact);
        Animator.SetInteger(ANIM_CARDS_AMOUNT, (int)model.Amount);
    }

    /// <summary>The flip begins: the rarity's flash.</summary>
    public void OnReveal() => Effects()?.revealEffect?.SetActive(true);

    /// <summary>The card turns past its edge.</summary>
    public void OnFlip()
    {
        if (Effects()?.flipClip is { } clip)
            _audioSource?.PlayOneShot(clip);
    }

    /// <summary>The face is shown: the rarity's glow, the copies fanned out, then the new badge once the face has shown.</summary>
    public void OnBecomeRevealed()
    {
        var effects = Effects();
        effects?.revealEffect?.SetActive(false);
        effects?.revealedEffect?.SetActive(true);
        effects?.revealedTopEffects?.SetActive(true);
        FanExtraCopies();
        // The badge waits for the slot's own show to finish. Model is read when that callback
        // runs, not when the show begins.
        _rewardWidget?.Show(() =>
        {
            if (Model is { IsNew: true })
            {
                _newContent?.SetActive(true);
                _newContent?.GetComponent<Animator>()?.SetBool(NewVisibleBool, true);
            }
        });
    }

    protected override void InitializeInternal()
    {
        Button?.Initialize();
        // Inactive objects must be included, because Build leaves the copy holders off. Before
        // this runs the array is empty, so MaxExtraCopiesCount is 0 and SetData fills no copies.
        _extraCopiesWidgets = _extraCopiesCotainer?.GetComponentsInChildren<RewardSlotWidget>(includeInactive: true).ToArray() ?? [];
        foreach (var copy in _extraCopiesWidgets)
            copy.Initialize();
        ResetEffects();
    }

    protected override void DisposeInternal()
    {
        Button?.Dispose();
        foreach (var copy in _extraCopiesWidgets)
            copy.Dispose();
        _fanSequence?.Kill();
        ResetEffects();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    /// <summary>
    /// Leaves the card face down: turning it is up to whoever handles the listener's call. A rarity
    /// without an effects entry loses only the sound and shake; the click is still reported.
    /// </summary>
    private void OnClicked()
    {
        if (Effects() is { } effects)
        {
            if (effects.tapClip != null)
                _audioSource?.PlayOneShot(effects.tapClip);
            if (effects.shakeStrength > 0f)
                ShakeCamera(effects.shakeStrength, effects.shakeVibrato);
        }
        if (Model != null)
            _listener?.OnCardClicked(Model.Id);
    }

    /// <summary>
    /// Looks up the entry for the current model's rarity on each call, so a new model needs no
    /// cached effects updated. Null means no model or no matching entry.
    /// </summary>
    private RarityVisualEffects? Effects()
    {
        if (Model == null)
            return null;
        foreach (var effects in _rarityVisualEffects)
        {
            if (effects.rarity == Model.Rarity)
                return effects;
        }
        return null;
    }

    private void ResetEffects()
    {
        foreach (var effects in _rarityVisualEffects)
        {
            effects.revealEffect?.SetActive(false);
            effects.revealedEffect?.SetActive(false);
            effects.revealedTopEffects?.SetActive(false);
        }
        _newContent?.SetActive(false);
    }

    private void SetCopies()
    {
        var count = ExtraCopiesCount;
        // The loop covers all the copies, not just the needed ones, so holders left on by a larger
        // amount are turned off. For an amount of 3, positions 0 and 1 go on and 2 and 3 go off.
        for (var i = 0; i < MaxExtraCopiesCount; i++)
            GetCopy(i)?.SceneObject.Parent?.SetActive(i < count);
    }

    private void ResetCopyHolders()
    {
        foreach (var copy in _extraCopiesWidgets)
        {
            if (copy.SceneObject.Parent is not { } holder)
                continue;
            holder.RectTransform.AnchoredPosition = Vector2.Zero;
            holder.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// The copies spread behind the card: each moves for four fifths of the fan's time, their starts spread over the
    /// last fifth, the outermost reaching the configured angle and offset for that many copies.
    /// </summary>
    private void FanExtraCopies()
    {
        // Completing with callbacks first makes sure the amount and copies of an unfinished fan
        // are still shown. It also moves the holders to their end places, which is why they are
        // reset only after this.
        _fanSequence?.Complete(withCallbacks: true);
        _fanSequence?.Kill();
        _fanSequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        _fanSequence.AppendCallback(() => _rewardWidget?.ShowAmountIfNeeded());
        ResetCopyHolders();
        var n = ExtraCopiesCount;
        if (n < 1)
            return;
        var move = 0.8f * _fanAnimationDuration;
        // Picks the row for n copies, and the clamp keeps to the last row if there are more copies
        // than rows.
        var table = Math.Clamp(n - 1, 0, Math.Min(_copiesFanMaxAngle.Length, _copiesFanMaxOffset.Length) - 1);
        for (var i = 0; i < n; i++)
        {
            if (GetCopy(i) is not { SceneObject.Parent: { } holder } copy)
                continue;
            var k = i + 1;
            // Each copy takes an equal share of the row. For two copies the row is -18 degrees and
            // (48, 8): the first goes to -9 and (24, 4), the second to the full values. They start
            // at 0 and 0.05 seconds and move for 0.4, so the fan ends at 0.45, within its 0.5
            // seconds.
            var angle = _copiesFanMaxAngle[table] / n * k;
            var offset = _copiesFanMaxOffset[table] / n * k;
            var start = i * 0.2f * _fanAnimationDuration / n;
            _fanSequence.InsertCallback(start, copy.ShowInstantly);
            _fanSequence.Insert(start, holder.RectTransform.DOAnchorPos(offset, move));
            _fanSequence.Insert(start, holder.Transform.DORotateZ(angle, move));
        }
    }

    private static SceneObject Effect(SceneObject parent, string name, float scale, Color color)
    {
        var image = UiKit.Icon(parent, name, UiSprites.Glow, Vector2.Zero, Size.X * scale);
        image.Color = color;
        image.SceneObject.SetActive(false);
        return image.SceneObject;
    }

    /// <summary>
    /// Face down until the reveal trigger; a common or rare card flips in half a second, an epic or legendary one
    /// trembles first; the clips raise the reveal, flip and revealed events at their moments.
    /// </summary>
    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController { DefaultState = ANIM_FACE_DOWN_STATE };
        controller.AddParameter(ANIM_REVEAL_TRIGGER, ParameterType.Trigger);
        foreach (var flag in new[] { ANIM_IS_COMMON, ANIM_IS_RARE, ANIM_IS_EPIC, ANIM_IS_LEGENDARY, ANIM_IS_CARD, ANIM_IS_ARCANE, ANIM_IS_HERO, ANIM_IS_ARTIFACT })
            controller.AddParameter(flag, ParameterType.Bool);
        controller.AddParameter(ANIM_CARDS_AMOUNT, ParameterType.Int);
        var hidden = controller.AddState(ANIM_FACE_DOWN_STATE, new AnimationClip(ANIM_FACE_DOWN_STATE, 0f, sample: static (root, _) => Pose(root, faceUp: false, 1f, 0f)));
        // Epic and legendary need a transition each, as the conditions on one transition must all
        // hold. Both stand before the plain one, whose trigger alone would also match them and
        // give the short flip.
        hidden.AddTransition(ANIM_REVEALING_SPECIAL_STATE).When(ANIM_REVEAL_TRIGGER).When(ANIM_IS_LEGENDARY);
        hidden.AddTransition(ANIM_REVEALING_SPECIAL_STATE).When(ANIM_REVEAL_TRIGGER).When(ANIM_IS_EPIC);
        hidden.AddTransition(ANIM_REVEALING_STATE).When(ANIM_REVEAL_TRIGGER);
        controller.AddState(ANIM_REVEALING_STATE, Reveal(ANIM_REVEALING_STATE, 0f)).AddTransition(ANIM_FACE_UP_STATE).AtExitTime();
        controller.AddState(ANIM_REVEALING_SPECIAL_STATE, Reveal(ANIM_REVEALING_SPECIAL_STATE, SpecialRevealSeconds - RevealSeconds)).AddTransition(ANIM_FACE_UP_STATE).AtExitTime();
        controller.AddState(ANIM_FACE_UP_STATE, new AnimationClip(ANIM_FACE_UP_STATE, 0f, sample: static (root, _) => Pose(root, faceUp: true, 1f, 0f)));
        return controller;
    }

    /// <summary>A tremble of <paramref name="tremble"/> seconds, then the turn: the back narrows to its edge, the face widens from it.</summary>
    private static AnimationClip Reveal(string name, float tremble)
    {
        // For the special clip the tremble lasts 0.4 seconds and half a turn 0.25, so the flip
        // event comes at 0.65 and the revealed event at 0.9, the clip's end. Without a tremble
        // they come at 0.25 and 0.5.
        var half = RevealSeconds / 2f;
        var clip = new AnimationClip(name, tremble + RevealSeconds, sample: (root, t) =>
        {
            if (t < tremble)
            {
                // The swing grows from nothing to at most 4 degrees as the turn nears. With a
                // tremble of 0 this branch is not entered at time 0 or later, so nothing is
                // divided by zero.
                Pose(root, faceUp: false, 1f, MathF.Sin(t * 60f) * 4f * (t / tremble));
                return;
            }
            var turn = t - tremble;
            // At 0.125 seconds into the turn the back is at half width, at 0.25 the face takes
            // over at width 0, and at 0.375 the face is at half width.
            Pose(root, faceUp: turn >= half, turn < half ? 1f - turn / half : (turn - half) / half, 0f);
        });
        clip.AddEvent(0f, nameof(OnReveal));
        clip.AddEvent(tremble + half, nameof(OnFlip));
        clip.AddEvent(tremble + RevealSeconds, nameof(OnBecomeRevealed));
        return clip;
    }

    /// <summary>
    /// Sets the whole pose each time, so no state depends on the one before it. Width is a
    /// horizontal scale kept at 0.001 or more, so it never becomes zero at the edge, and tilt is in
    /// degrees.
    /// </summary>
    private static void Pose(SceneObject root, bool faceUp, float width, float tilt)
    {
        if (root.GetComponent<ChestOpeningCardWidget>() is not { _flip: { } flip } card)
            return;
        flip.Transform.LocalScale = new Vector3(Math.Max(width, 0.001f), 1f, 1f);
        flip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
        card._back?.SetActive(!faceUp);
        card._rewardWidget?.SceneObject.SetActive(faceUp);
    }
}

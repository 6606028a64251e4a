using Duskwold.Modules.Dungeons.Domain;
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// "DUNGEON_SKILL_CHECK": the room's story, the attribute tested and the value it asks, the chance of the chosen
/// hero, the party to choose from (the strongest living hero marked and chosen, fallen heroes greyed and not
/// choosable) and the rewards. Start settles the check; the party gives way to a bar whose left part is failure, an
/// arrow sweeps over it and stops where the result lies, the part it stopped in blinks, the bar gives way to the
/// result, whose title shows a moment before its story is typed out; claim (a success with
/// rewards) or finish closes the popup. After a failure the party is shown as it was and, a second later, the bars of
/// the hurt heroes drop while their cards swell and blink, with the sound of the blow; a tap over the popup plays
/// that at once. The quill is heard while the story and the result are written out.
/// </summary>
public sealed class DungeonSkillCheckPopup : DungeonStoryPopup
{
    public const string Id = "DUNGEON_SKILL_CHECK";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(DungeonSkillCheckPopup);
    public const string StartButtonName = "DungeonSkillCheckStartButton";
    public const string CloseButtonName = "DungeonSkillCheckCloseButton";
    public const string HeroPrefix = "SkillCheckHero_";
    public const string ChanceName = "SkillCheckChance";
    public const string TestName = "SkillCheckTest";
    public const string AttributeIconName = "AttributeIcon";
    private const float AttributeIconSize = 48f;
    public const string DamageSkipName = "SkillCheckDamageSkip";
    /// <summary>The whole sweep, every leg of it, eased out to its rest.</summary>
    public const float SweepSeconds = 1f;
    /// <summary>Start swaps the party for the bar: the party fades out in the first half, the bar in over the second.</summary>
    public const float CrossFadeSeconds = 1f;
    /// <summary>The blinks of the part the arrow stopped in: twelve steps in a second, six blinks.</summary>
    public const float FlashSeconds = 1f;
    public const float ResultCharactersPerSecond = 64f;
    /// <summary>The room's story is told quicker here than in the other rooms' popups: the check is what the player came for.</summary>
    public const float StoryCharactersPerSecond = 64f;
    /// <summary>After the blinks the bar fades out, then the result fades in.</summary>
    public const float BarFadeOutSeconds = 0.2f;
    public const float ResultFadeInSeconds = 0.2f;
    /// <summary>The result's title fades in, stays, and fades out before the result's story is typed.</summary>
    public const float TitleInSeconds = 0.5f;
    public const float TitleHoldSeconds = 0.5f;
    public const float TitleOutSeconds = 0.2f;
    public const string SuccessName = "SkillCheckSuccess";
    public const string FailureName = "SkillCheckFailure";
    /// <summary>How long after a failure's result the party's damage shows, unless a tap brings it at once.</summary>
    public const float DamageDelaySeconds = 1f;
    private const float BarWidth = 760f;

    private Text? _testLabel;
    private Image? _attributeIcon;
    private Text? _chanceLabel;
    public SceneObject? Heroes { get; private set; }
    private SceneObject? _bar;
    private Image? _failurePart;
    private SceneObject? _arrow;
    private ResultVisuals? _success;
    private ResultVisuals? _failure;
    private Image? _flash;
    private DuskwoldButtonBase? _skip;
    private Duskwold.Engine.Audio.AudioSource? _stingers;
    private Sequence? _resultSequence;
    private Sequence? _damageSequence;
    private Sequence? _crossFade;
    private CanvasGroup? _heroesGroup;
    private CanvasGroup? _barGroup;
    private readonly List<HeroHealthAnimation> _healthAnimations = [];

    private float _sweep = -1f;
    private float _arrowEnd;
    private int _legs;
    private bool? _succeeded;

    public override string MenuId => Id;

    protected override float CharactersPerSecond => StoryCharactersPerSecond;

    public event Action<string>? HeroTapped;

    /// <summary>The bar is up and the arrow sets off.</summary>
    public event Action? SweepStarted;

    /// <summary>The part the arrow stopped in has blinked and the result has faded in: its title is being shown.</summary>
    public event Action? ResultShown;

    /// <summary>The arrow has come to rest and the result is told.</summary>
    public event Action? SweepFinished;

    /// <summary>The party's damage after a failure is waiting to be shown; the popup takes no other tap meanwhile.</summary>
    public bool IsShowingDamage => _damageSequence is { IsActive: true };

    public bool IsSweeping => _sweep >= 0f;

    /// <summary>From start until the result is told: the party swaps for the bar, the arrow sweeps, the result shows.</summary>
    public bool IsCheckPlaying => _crossFade is { IsActive: true } || IsSweeping || _resultSequence is { IsActive: true };

    public static SceneObject Build()
    {
        var popup = Build<DungeonSkillCheckPopup>(StartButtonName, CloseButtonName, out var root);
        var content = popup.Row!.Parent!;
        popup.SetPanelHeight(1320f);
        FramedMenu.PinToTop(popup.StoryPlace!, 0.5f, new Vector2(0f, -370f));
        popup.StoryPlace!.RectTransform.SizeDelta = new Vector2(800f, 170f);
        popup._testLabel = Pinned(content, TestName, -500f, new Vector2(820f, 56f), UiKit.BodySize, UiPalette.Ink, bold: true);
        popup._attributeIcon = UiKit.Icon(popup._testLabel.SceneObject, AttributeIconName, "", Vector2.Zero, AttributeIconSize);
        popup._chanceLabel = Pinned(content, ChanceName, -565f, new Vector2(820f, 60f), UiKit.HeaderSize, UiPalette.ConfirmPressed, bold: true);
        popup.Heroes = UiKit.Placed(content, "Heroes", Vector2.Zero, new Vector2(820f, 200f));
        FramedMenu.PinToTop(popup.Heroes, 0.5f, new Vector2(0f, -705f));
        popup._heroesGroup = popup.Heroes.AddComponent<CanvasGroup>();
        popup._bar = UiKit.Placed(content, "Sweep", Vector2.Zero, new Vector2(BarWidth, 60f));
        popup._barGroup = popup._bar.AddComponent<CanvasGroup>();
        FramedMenu.PinToTop(popup._bar, 0.5f, new Vector2(0f, -705f));
        UiKit.Backdrop(popup._bar, "Success", UiSprites.Bar, UiPalette.Confirm);
        var failure = UiKit.Child(popup._bar, "Failure");
        failure.RectTransform.AnchorMin = Vector2.Zero;
        failure.RectTransform.SizeDelta = Vector2.Zero;
        popup._failurePart = UiKit.Slice(failure.AddComponent<Image>(), UiSprites.Bar, UiPalette.Danger);
        popup._arrow = UiKit.Placed(popup._bar, "Arrow", Vector2.Zero, new Vector2(18f, 110f));
        var flash = UiKit.Child(popup._bar, "Flash");
        flash.RectTransform.SizeDelta = Vector2.Zero;
        popup._flash = UiKit.Slice(flash.AddComponent<Image>(), UiSprites.Bar, Duskwold.Engine.Color.White.WithAlpha(0f));
        popup._flash.RaycastTarget = false;
        UiKit.Backdrop(popup._arrow, "Needle", UiSprites.Bar, UiPalette.Ink);
        popup._arrow.Transform.SetAsLastSibling();
        popup._success = Result(content, SuccessName, UiPalette.ConfirmPressed);
        popup._failure = Result(content, FailureName, UiPalette.Danger);
        FramedMenu.PinToTop(popup.RowCaption!.SceneObject, 0.5f, new Vector2(0f, -945f));
        FramedMenu.PinToTop(popup.Row!, 0.5f, new Vector2(0f, -1010f));
        // once the story is told, together: the rewards quickly, the test, the party, the button last
        popup.RevealAfterStory(popup.RowCaption!.SceneObject, 0f, 0.2f);
        popup.RevealAfterStory(popup.Row!, 0f, 0.2f);
        popup.RevealAfterStory(popup._testLabel.SceneObject, 0f, 0.4f);
        popup.RevealAfterStory(popup._chanceLabel.SceneObject, 0f, 0.4f);
        popup.RevealAfterStory(popup.Heroes, 0f, 0.6f);
        popup.RevealAfterStory(popup.ActionButton!.SceneObject, 0f, 1f);
        // over the whole popup while the damage waits: a tap shows it at once
        popup._skip = GameKit.TapArea<DuskwoldButtonBase>(content, DamageSkipName, Vector2.Zero, Vector2.Zero, out _);
        UiKit.Stretch(popup._skip.SceneObject);
        popup._skip.AnimateOnClick = false;
        popup._skip.SceneObject.SetActive(false);
        popup._stingers = new SceneObject("StingerSound", root).AddComponent<Duskwold.Engine.Audio.AudioSource>();
        return root;
    }

    /// <summary>A result in its colour: the title, then in its place the story typed.</summary>
    private static ResultVisuals Result(SceneObject content, string name, Duskwold.Engine.Color color)
    {
        var place = UiKit.Placed(content, name, Vector2.Zero, new Vector2(820f, 100f));
        FramedMenu.PinToTop(place, 0.5f, new Vector2(0f, -860f));
        var title = DungeonKit.Label(place, "Title", Vector2.Zero, new Vector2(820f, 100f), UiKit.HeaderSize, color, bold: true);
        var description = DungeonKit.Label(place, "Description", Vector2.Zero, new Vector2(820f, 100f), UiKit.BodySize, color, bold: true);
        return new ResultVisuals(place.AddComponent<CanvasGroup>(), title, description);
    }

    private void SetPanelHeight(float height) => SceneObject.Find("SafeArea/Panel")!.RectTransform.SizeDelta = new Vector2(920f, height);

    private static Text Pinned(SceneObject parent, string name, float y, Vector2 size, float fontSize, Duskwold.Engine.Color color, bool bold)
    {
        var label = DungeonKit.Label(parent, name, Vector2.Zero, size, fontSize, color, bold: bold);
        FramedMenu.PinToTop(label.SceneObject, 0.5f, new Vector2(0f, y));
        return label;
    }

    public void SetData(DungeonRoomSkillCheckUIModel model, DungeonRoomBanner? banner, string rewardsCaption, string startCaption, string successTitle,
        string failureTitle)
    {
        Tell(model.TitleLocalized, model.DescriptionLocalized);
        SetBanner(banner);
        _testLabel!.Value = model.SkillCheckNameLocalized + ": " + model.AttributeRequiredAmount.ToString(CultureInfo.InvariantCulture);
        // the attribute's icon just before the centred words
        UiKit.Named(_attributeIcon!, model.AttributeRequiredIcon, slice: false);
        _attributeIcon!.SceneObject.RectTransform.AnchoredPosition = new Vector2(-(_testLabel.PreferredWidth + AttributeIconSize) / 2f - 8f, 0f);
        RowCaption!.Value = model.RewardModels.Count > 0 ? rewardsCaption : "";
        ShowRewards(model.RewardModels);
        ActionCaption!.Value = startCaption;
        ActionButton!.Interactable = true;
        _bar!.SetActive(false);
        Heroes!.SetActive(true);
        _resultSequence?.Kill();
        _damageSequence?.Kill();
        _crossFade?.Kill();
        _heroesGroup!.Alpha = 1f;
        _skip!.SceneObject.SetActive(false);
        _success!.Set(successTitle, model.SkillCheckSuccessLocalized);
        _failure!.Set(failureTitle, model.SkillCheckFailedLocalized);
        _flash!.Color = _flash.Color.WithAlpha(0f);
        (_sweep, _succeeded) = (-1f, null);
    }

    /// <summary>
    /// The party for the check: each hero's value of the attribute, the strongest marked, the chosen one framed; each
    /// bar at the health <paramref name="shownHealth"/> gives (the hero's own by default).
    /// </summary>
    public void SetHeroes(IReadOnlyList<DungeonSkillCheckHeroSelectUIModel> heroes, string? strongestId, string? selectedId, Func<DungeonSkillCheckHeroSelectUIModel, float>? shownHealth = null) =>
        DrawHeroes(heroes, strongestId, selectedId, shownHealth ?? (hero => hero.RemainingHP));

    private List<(DungeonSkillCheckHeroSelectUIModel Hero, Image Portrait, Image Bar, Image Flash, SceneObject Card)> DrawHeroes(
        IReadOnlyList<DungeonSkillCheckHeroSelectUIModel> heroes, string? strongestId, string? selectedId, Func<DungeonSkillCheckHeroSelectUIModel, float> shownHealth)
    {
        foreach (var health in _healthAnimations)
            health.Dispose();
        _healthAnimations.Clear();
        DungeonKit.Clear(Heroes!);
        var cards = new List<(DungeonSkillCheckHeroSelectUIModel, Image, Image, Image, SceneObject)>();
        for (var i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            var life = shownHealth(hero);
            var card = GameKit.TapArea<DuskwoldButtonBase>(Heroes!, HeroPrefix + hero.HeroID, new Vector2((i - (heroes.Count - 1) / 2f) * 190f, 0f),
                new Vector2(170f, 190f), out var face);
            UiKit.Backdrop(face, "Plate", UiSprites.Button, hero.HeroID == selectedId ? UiPalette.KingdomGold : UiPalette.ParchmentDark);
            var portrait = UiKit.Icon(face, "Portrait", hero.HeroIcon, new Vector2(0f, 30f), 100f);
            var flash = UiKit.Backdrop(UiKit.Placed(face, "Hurt", new Vector2(0f, 30f), new Vector2(110f)), "Flash", UiSprites.Round, UiPalette.Danger.WithAlpha(0f));
            flash.RaycastTarget = false;
            var value = DungeonKit.Label(face, "Value", new Vector2(18f, -42f), new Vector2(110f, 44f), UiKit.BodySize,
                hero.HeroID == strongestId ? UiPalette.ConfirmPressed : UiPalette.Ink, bold: true);
            value.Value = hero.AttributeAmountFormatted;
            UiKit.Icon(face, AttributeIconName, hero.AttributeRequiredIcon, new Vector2(-48f, -42f), 36f);
            var bar = GameKit.ProgressBar(face, "Life", new Vector2(0f, -76f), new Vector2(140f, 22f), life, UiPalette.Danger);
            bar.RaycastTarget = false;
            LookAlive(portrait, bar, life);
            card.Interactable = hero.RemainingHP > 0f && !IsSweeping && _succeeded == null;
            var id = hero.HeroID;
            card.onClick.AddListener(() => HeroTapped?.Invoke(id));
            cards.Add((hero, portrait, bar, flash, card.SceneObject));
        }
        return cards;
    }

    /// <summary>A hero with no health left is greyed, its bar too.</summary>
    private static void LookAlive(Image portrait, Image bar, float life)
    {
        portrait.Desaturation = life > 0f ? 0f : 1f;
        bar.Color = life > 0f ? UiPalette.Danger : UiPalette.Disabled;
    }

    /// <summary>
    /// After a failure: the party as it was before the check, and a second later (or at a tap over the popup) every
    /// hero's bar slides to the health it has now, the hurt ones swelling and blinking.
    /// </summary>
    public void PlayDamage(IReadOnlyList<DungeonSkillCheckHeroSelectUIModel> heroes, string? strongestId, string? selectedId,
        Func<DungeonSkillCheckHeroSelectUIModel, float> healthBefore)
    {
        var cards = DrawHeroes(heroes, strongestId, selectedId, healthBefore);
        _damageSequence?.Kill();
        _skip!.SceneObject.SetActive(true);
        _damageSequence = UiTweens.For(SceneObject).Sequence().SetId(this).AppendInterval(DamageDelaySeconds).AppendCallback(() =>
        {
            foreach (var (hero, portrait, bar, flash, card) in cards)
            {
                var life = hero.RemainingHP;
                var health = new HeroHealthAnimation(bar, card.Transform, () => LookAlive(portrait, bar, life), flash);
                _healthAnimations.Add(health);
                health.AnimateHealth(life);
            }
            _skip.SceneObject.SetActive(false);
            _stingers!.PlayOneShot(DungeonSounds.Hurt);
        });
    }

    /// <summary>The check's play cannot be cut short; while the damage waits, the cross (or the back key) shows it at once.</summary>
    public override void OnCloseButtonClicked()
    {
        if (IsCheckPlaying)
            return;
        if (IsShowingDamage)
            SkipDamage();
        else
            base.OnCloseButtonClicked();
    }

    private void SkipDamage()
    {
        if (_damageSequence is { IsActive: true } damage)
            damage.Complete(withCallbacks: true);
    }

    /// <summary>The chosen hero's chance in its colour; the bar's failure part, on the left, is the rest.</summary>
    public void SetChance(float chance, string text, Duskwold.Engine.Color color)
    {
        _chanceLabel!.Value = text;
        _chanceLabel.Color = color;
        _failurePart!.SceneObject.RectTransform.AnchorMax = new Vector2(1f - chance, 1f);
    }

    /// <summary>
    /// The sweep of a settled check: the arrow runs one or two legs over the bar and comes to rest at a random point
    /// of the success part (right) on a success, of the failure part (left) on a failure.
    /// </summary>
    public void Sweep(bool succeeded, float chance, string waitCaption, Func<float, float, float> range, int legs)
    {
        ActionCaption!.Value = waitCaption;
        _succeeded = succeeded;
        var failureEnd = BarWidth * (1f - chance);
        _arrowEnd = succeeded ? range(failureEnd, BarWidth) : range(0f, failureEnd);
        _legs = Math.Max(1, legs);
        ActionButton!.Interactable = false;
        // the check is settled: no other hero can be chosen while the party fades out
        foreach (var card in Heroes!.GetComponentsInChildren<DuskwoldButtonBase>())
            card.Interactable = false;
        _success!.Hide();
        _failure!.Hide();
        PlaceArrow(0f);
        _crossFade?.Kill();
        _crossFade = UiTweens.For(SceneObject).Sequence().SetId(this)
            .Append(_heroesGroup!.DOFade(0f, CrossFadeSeconds / 2f))
            .AppendCallback(() =>
            {
                Heroes!.SetActive(false);
                _barGroup!.Alpha = 0f;
                _bar!.SetActive(true);
            })
            .Append(_barGroup!.DOFade(1f, CrossFadeSeconds / 2f))
            .AppendCallback(() =>
            {
                _sweep = 0f;
                SweepStarted?.Invoke();
            });
    }

    /// <summary>After the result the button closes the popup: claim or finish.</summary>
    public void ShowEnd(string caption)
    {
        ActionCaption!.Value = caption;
        ActionButton!.Interactable = true;
        _bar!.SetActive(false);
        _heroesGroup!.Alpha = 1f;
        Heroes!.SetActive(true);
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_sweep < 0f)
            return;
        _sweep = Math.Min(SweepSeconds, _sweep + deltaTime);
        PlaceArrow(_sweep / SweepSeconds);
        if (_sweep >= SweepSeconds)
        {
            _sweep = -1f;
            TellResult();
        }
    }

    /// <summary>
    /// The part of the bar the arrow stopped in blinks six times; the bar fades out and the result in, its title
    /// shows a moment and goes, and the result's story is typed out in its place.
    /// </summary>
    private void TellResult()
    {
        var failureEnd = _failurePart!.SceneObject.RectTransform.AnchorMax.X;
        var flash = _flash!.SceneObject.RectTransform;
        (flash.AnchorMin, flash.AnchorMax) = _succeeded == true ? (new Vector2(failureEnd, 0f), Vector2.One) : (Vector2.Zero, new Vector2(failureEnd, 1f));
        var result = _succeeded == true ? _success! : _failure!;
        _resultSequence?.Kill();
        _resultSequence = UiTweens.For(SceneObject).Sequence().SetId(this)
            .Append(_flash.DOFade(1f, FlashSeconds).SetEase(Ease.Flash, 12f))
            .Append(_barGroup!.DOFade(0f, BarFadeOutSeconds))
            .AppendCallback(() => result.Title.Color = result.Title.Color.WithAlpha(0f))
            .Append(result.Container.DOFade(1f, ResultFadeInSeconds))
            .AppendCallback(() => ResultShown?.Invoke())
            .Append(result.Title.DOFade(1f, TitleInSeconds))
            .AppendInterval(TitleHoldSeconds)
            .Append(result.Title.DOFade(0f, TitleOutSeconds))
            .AppendCallback(() => DungeonSounds.Write(TypingSound, true))
            .Append(result.Description.DOTypewriterAtSpeed(ResultCharactersPerSecond))
            .AppendCallback(() =>
            {
                DungeonSounds.Write(TypingSound, false);
                SweepFinished?.Invoke();
            });
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_skip?.onClick, SkipDamage);
    }

    /// <summary>The arrow at <paramref name="progress"/> of the sweep, eased out: odd legs run right, even legs left, the last to its rest.</summary>
    private void PlaceArrow(float progress)
    {
        var eased = MathF.Sqrt(1f - (1f - progress) * (1f - progress));
        var v = eased * _legs;
        var leg = Math.Min(_legs - 1, (int)v);
        var t = Math.Clamp(v - leg, 0f, 1f);
        var start = leg % 2 == 0 ? 0f : BarWidth;
        var end = leg == _legs - 1 ? _arrowEnd : leg % 2 == 0 ? BarWidth : 0f;
        _arrow!.RectTransform.AnchoredPosition = new Vector2(start + (end - start) * t - BarWidth / 2f, 0f);
    }

    /// <summary>One result: its group, its title and its story.</summary>
    private sealed record ResultVisuals(CanvasGroup Container, Text Title, Text Description)
    {
        public void Set(string title, string description)
        {
            Title.Value = title;
            Description.Value = description;
            Hide();
        }

        /// <summary>Unseen until told: the group clear, the story not typed yet.</summary>
        public void Hide()
        {
            Container.Alpha = 0f;
            Description.MaxVisibleCharacters = 0;
        }
    }
}

using Duskwold.Modules.Dungeons.Domain;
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
/// A room's popup that tells its story: a banner, the room's title, the story typed out letter by letter, a row of
/// what the room gives or asks, and one button, shown once the story is told: the parts below the story fade in
/// then, each at its own pace. A quill scratches while the letters come. Until all of it shows the popup takes no
/// other tap: a tap (the back key and the cross too) shows all of it at once; they close the popup only after.
/// </summary>
public abstract class DungeonStoryPopup : DuskwoldMenu
{
    /// <summary>How fast a room's story is typed, unless the popup tells it at its own pace.</summary>
    public const float DefaultCharactersPerSecond = 24f;
    public const string StoryName = "Story";
    public const string SkipName = "StorySkip";

    public Text? TitleLabel { get; private set; }
    private Text? _storyLabel;
    public SceneObject? StoryPlace { get; private set; }
    public SceneObject? Banner { get; private set; }
    public SceneObject? Row { get; private set; }
    public Text? RowCaption { get; private set; }
    public DuskwoldButtonBase? ActionButton { get; private set; }
    public Text? ActionCaption { get; private set; }
    private DuskwoldButtonBase? _skipButton;
    /// <summary>The quill heard while a text of the popup is written out.</summary>
    protected Duskwold.Engine.Audio.AudioSource? TypingSound { get; private set; }

    private string _story = "";
    private float _typing = -1f;
    /// <summary>The parts that fade in once the story is told: each waits its delay, then fades in over its seconds.</summary>
    private readonly List<(CanvasGroup Group, float Delay, float Seconds)> _afterStory = [];
    private Sequence? _reveal;

    public event Action? ActionTapped;

    /// <summary>The pace this popup's story is typed at, in characters per second.</summary>
    protected virtual float CharactersPerSecond => DefaultCharactersPerSecond;

    /// <summary>The story is still being typed; the button waits for it.</summary>
    public bool IsTelling => _typing >= 0f && _typing * CharactersPerSecond < _story.Length;

    /// <summary>The story is being typed or the parts below it are fading in: a tap shows all of it at once.</summary>
    public bool IsShowPlaying => IsTelling || _reveal is { IsActive: true };

    /// <param name="payButton">The button pays costs: it carries them on its face (<see cref="CurrencyButton"/>).</param>
    protected static TPopup Build<TPopup>(string actionName, string closeName, out SceneObject root, bool payButton = false) where TPopup : DungeonStoryPopup, new()
    {
        var (popup, frame) = FramedMenu.Build<TPopup>("", new Vector2(920f, 1040f), closeButtonName: closeName);
        root = frame.Root;
        popup.TitleLabel = frame.Title;
        var content = frame.Content;
        popup.Banner = UiKit.Placed(content, "Banner", Vector2.Zero, new Vector2(520f, 200f));
        FramedMenu.PinToTop(popup.Banner, 0.5f, new Vector2(0f, -170f));
        var story = UiKit.Placed(content, StoryName, Vector2.Zero, new Vector2(800f, 240f));
        FramedMenu.PinToTop(story, 0.5f, new Vector2(0f, -410f));
        popup.StoryPlace = story;
        popup._storyLabel = UiKit.Label(story, "", UiKit.BodySize, UiPalette.Ink);
        popup.RowCaption = DungeonKit.Label(content, "RowCaption", Vector2.Zero, new Vector2(800f, 50f), UiKit.SmallSize, UiPalette.WoodDark, bold: true);
        FramedMenu.PinToTop(popup.RowCaption.SceneObject, 0.5f, new Vector2(0f, -580f));
        popup.Row = UiKit.Placed(content, "Row", Vector2.Zero, new Vector2(820f, 90f));
        FramedMenu.PinToTop(popup.Row, 0.5f, new Vector2(0f, -650f));
        var actionSize = new Vector2(480f, 130f);
        popup.ActionButton = payButton
            ? PanelKit.CostButton(content, actionName, "", Vector2.Zero, actionSize)
            : GameKit.Button<DuskwoldButtonBase>(content, actionName, "", ButtonStyle.Confirm, Vector2.Zero, actionSize);
        popup.ActionButton.SceneObject.RectTransform.AnchorMin = popup.ActionButton.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        popup.ActionButton.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        popup.ActionCaption = popup.ActionButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        popup._skipButton = GameKit.TapArea<DuskwoldButtonBase>(content, SkipName, Vector2.Zero, Vector2.Zero, out _);
        UiKit.Stretch(popup._skipButton.SceneObject);
        popup._skipButton.AnimateOnClick = false;
        popup.TypingSound = DungeonSounds.TypingSource(root);
        return popup;
    }

    /// <summary>The title and the story, typed from its first letter again; the parts below it wait for it, unseen.</summary>
    public void Tell(string title, string story)
    {
        TitleLabel!.Value = title;
        _story = story;
        _typing = 0f;
        _reveal?.Kill();
        _reveal = null;
        // over every part of the popup while the show plays, those a popup adds after it too
        _skipButton!.SceneObject.Transform.SetAsLastSibling();
        foreach (var (group, _, _) in _afterStory)
            group.Alpha = 0f;
        // a room with no story to tell shows the rest as it would after one
        if (!IsTelling)
            Reveal(instant: false);
        Paint();
    }

    /// <summary>The room's rewards on the row, each pill as wide as the row allows, so a reward named by a word reads on one line.</summary>
    protected void ShowRewards(IReadOnlyList<DungeonRewardUIModel> rewards) =>
        DungeonKit.RewardRow(Row!, rewards, DungeonKit.PillWidthFor(rewards.Count, Row!.RectTransform.SizeDelta.X));

    /// <summary>What the room gives fades in over a second once the story is told, then the button over another.</summary>
    protected void RevealRowThenButton()
    {
        RevealAfterStory(RowCaption!.SceneObject, 0f, 1f);
        RevealAfterStory(Row!, 0f, 1f);
        RevealAfterStory(ActionButton!.SceneObject, 1f, 1f);
    }

    /// <summary>Fades <paramref name="part"/> in once the story is told, after <paramref name="delay"/>, over <paramref name="seconds"/>.</summary>
    protected void RevealAfterStory(SceneObject part, float delay, float seconds) =>
        _afterStory.Add((part.GetComponent<CanvasGroup>() ?? part.AddComponent<CanvasGroup>(), delay, seconds));

    private void Reveal(bool instant)
    {
        _reveal?.Kill();
        if (instant)
        {
            foreach (var (group, _, _) in _afterStory)
                group.Alpha = 1f;
            return;
        }
        _reveal = UiTweens.For(SceneObject).Sequence().SetId(this);
        foreach (var (group, delay, seconds) in _afterStory)
            _reveal.Insert(delay, group.DOFade(1f, seconds).SetEase(Ease.Linear));
        _reveal.AppendCallback(() =>
        {
            _reveal = null;
            Paint();
        });
    }

    /// <summary>The room's emblem above the story: the glyph the map shows for it on a plate of its colour.</summary>
    /// <summary>The room's banner template drawn in the banner's place; none leaves the place empty.</summary>
    public void SetBanner(DungeonRoomBanner? banner)
    {
        if (banner == null)
            DungeonKit.Clear(Banner!);
        else
            SetEmblem(banner.glyph, banner.plate);
    }

    public void SetEmblem(string glyph, Duskwold.Engine.Color color)
    {
        DungeonKit.Clear(Banner!);
        var plate = UiKit.Placed(Banner!, "Emblem", Vector2.Zero, new Vector2(170f));
        UiKit.Backdrop(plate, "Plate", UiSprites.Round, color);
        DungeonKit.Label(plate, "Glyph", new Vector2(0f, 4f), new Vector2(170f), 96f, UiPalette.Ink, bold: true).Value = glyph;
    }

    public void FinishStory()
    {
        if (_typing >= 0f)
        {
            _typing = (_story.Length + 1) / CharactersPerSecond;
            Reveal(instant: true);
            Paint();
        }
    }

    public override void OnCloseButtonClicked()
    {
        if (IsShowPlaying)
            FinishStory();
        else
            base.OnCloseButtonClicked();
    }

    public override void OnAndroidBackButtonClicked() => OnCloseButtonClicked();

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (IsTelling)
        {
            _typing += deltaTime;
            if (!IsTelling)
                Reveal(instant: false);
            Paint();
        }
    }

    private void Paint()
    {
        var shown = IsTelling ? (int)Math.Max(0f, _typing * CharactersPerSecond) : _story.Length;
        _storyLabel!.Value = _story[..shown];
        DungeonSounds.Write(TypingSound, IsTelling);
        _skipButton!.SceneObject.SetActive(IsShowPlaying);
        ActionButton!.SceneObject.SetActive(!IsTelling && ActionShown);
    }

    /// <summary>Whether the button shows once the story is told (a door hides it while its key turns).</summary>
    protected virtual bool ActionShown => true;

    /// <summary>Shows or hides the button again now.</summary>
    protected void RepaintAction() => Paint();

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(ActionButton?.onClick, OnAction);
        Subscriptions.Listen(_skipButton?.onClick, FinishStory);
    }

    private void OnAction() => ActionTapped?.Invoke();
}

using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Colors;

namespace Duskwold.UI.Screens.Dialogs.Views;

/// <summary>
/// The story-dialog popup: a parchment box at the bottom of the screen with the speaker's portrait (in the expression
/// staged for the line, dimmed without the focus) and ribbon, the line typed out
/// at 70 characters a second, and the background button that takes the player's taps anywhere, on the box too (the
/// first tap completes the text, the next dismisses the line). It fades in over 0.15 s and stands 0.5 s later; a
/// hide fades it out over 0.15 s and ends 0.5 s after it began, even on a popup already hidden, and takes the
/// portraits down (the speakers stay staged). A new line cross-fades over the last (0.2 s out, 0.2 s in); the
/// speaker's ribbon fades in on the speaker's side, and the arrow fades in once a line is typed. It takes no tap while
/// any of this moves.
/// </summary>
public sealed class DialogPopup : SceneComponent, IDialogService
{
    public const string PopupName = "DialogPopup";
    public const string BackgroundButtonName = "DialogBackgroundButton";
    public const string TextName = "DialogText";
    public const string TitleName = "DialogTitle";
    public const string PortraitName = "DialogPortrait";
    public const string FaceName = "Face";
    public const string ArrowName = "DialogArrow";
    public const string BoxName = "DialogBox";
    public const string ExtraImageName = "DialogExtraImage";
    public const string LineName = "DialogLine";
    public const float CharactersPerSecond = 70f;
    public const float FadeTime = 0.15f;
    public const float SettleTime = 0.5f;
    public const float LineFadeTime = 0.2f;
    public const float TitleShowTime = 0.25f;
    public const float TitleColourTime = 0.2f;
    public const float TitleHideTime = 0.2f;
    public const float ArrowFadeTime = 0.2f;

    /// <summary>How far the ribbon stands in from the side of the box its speaker is on.</summary>
    public const float TitleInset = 15f;

    /// <summary>The room the medallion takes beside the line, on the speaker's side.</summary>
    private const float PortraitRoom = 200f;
    private const float PortraitX = 390f;
    /// <summary>A speaker in the centre stands above the box, clear of the ribbon.</summary>
    private const float CentrePortraitY = 380f;
    private const float RibbonY = 215f;
    private static readonly Color UnfocusedTint = new(0.6f, 0.6f, 0.6f, 1f);
    private static readonly Vector2 BoxHome = new(0f, 330f);
    private const float ExtraImageSize = 420f;
    private const float ExtraImageTime = 0.25f;

    [Inject(Optional = true)] private Localization? _texts = null;
    [Inject(Optional = true)] private IColorLibrary? _colors = null;

    private CanvasGroup _group = null!;
    private CanvasGroup _line = null!;
    private CanvasGroup _titleGroup = null!;
    private Image _arrowImage = null!;
    private Text _text = null!;
    private SceneObject _textArea = null!;
    private Text _title = null!;
    private SceneObject _titleRibbon = null!;
    private Image _ribbonImage = null!;
    private SceneObject _portraitsContent = null!;
    /// <summary>One medallion per speaker shown since the popup was made, reused by the speaker's next staging.</summary>
    private readonly Dictionary<string, Image> _faces = new(StringComparer.Ordinal);
    private SceneObject _arrow = null!;
    private SceneObject _background = null!;
    private SceneObject _box = null!;
    private SceneObject _extra = null!;
    private Image _extraPicture = null!;
    private readonly Queue<string> _extraQueue = new();
    private bool _extraAnimating;
    private bool _extraShowing;
    private bool _extraVisible;
    private float _extraScale;

    private readonly Dictionary<string, DialogCharacterData> _staged = new(StringComparer.Ordinal);
    private Action? _onDismissed;
    private bool _typing;
    private bool _narratorLine;
    private bool _visible;
    private bool _hiding;
    private Sequence? _sequence;
    private Sequence? _lineSequence;
    private Sequence? _titleSequence;

    /// <summary>Shown, or showing: from <see cref="Show"/> until <see cref="Hide"/>.</summary>
    public bool IsShown { get; private set; }

    /// <summary>A line is on the popup, waiting for the player's tap.</summary>
    public bool HasLine => _onDismissed is not null;

    /// <summary>Whether the current line is still to be typed out, or being typed.</summary>
    public bool IsTyping => _typing;

    /// <summary>The popup fades in or out, or one line gives way to the next; its taps wait until it stands, so none
    /// is spent on a line not yet seen.</summary>
    public bool IsChangingVisibility { get; private set; }

    public static DialogPopup Build(SceneObject parent)
    {
        var root = UiKit.Stretch(UiKit.Child(parent, PopupName));
        var popup = root.AddComponent<DialogPopup>();
        popup._group = root.AddComponent<CanvasGroup>();
        popup._group.Alpha = 0f;

        var background = UiKit.Stretch(UiKit.Child(root, BackgroundButtonName));
        background.AddComponent<Image>().Color = UiPalette.Ink.WithAlpha(0.25f);
        background.AddComponent<Button>().OnClick.AddListener(popup.OnBackgroundTapped);
        popup._background = background;

        var box = UiKit.Anchored(root, BoxName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        box.RectTransform.SizeDelta = new Vector2(1000f, 420f);
        box.RectTransform.AnchoredPosition = BoxHome;
        // the box, its line, ribbon, portrait and arrow only show: a tap on any of them is the background's, the
        // tap that moves the dialog on (a box that takes no tap lets it through to what lies behind)
        box.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        popup._box = box;
        UiKit.Panel(box);

        // under the line, so the words stand over a medallion that reaches into them
        popup._portraitsContent = UiKit.Stretch(UiKit.Child(box, "DialogPortraits"));

        // what one line shows, which cross-fades into the next: the words, the speaker's ribbon and the arrow
        var line = UiKit.Stretch(UiKit.Child(box, LineName));
        popup._line = line.AddComponent<CanvasGroup>();
        popup._line.Alpha = 0f;
        popup._textArea = UiKit.Inset(UiKit.Child(line, TextName), 20f, 40f, 20f, 40f);
        popup._text = UiKit.Label(popup._textArea, "", UiKit.BodySize, UiPalette.Ink);
        popup._text.Alignment = TextAlignment.TopLeft;
        popup._text.Wrap = true;
        popup._text.Overflow = TextOverflow.Overflow;

        popup._titleRibbon = UiKit.Placed(line, TitleName, new Vector2(0f, RibbonY), new Vector2(640f, 96f));
        popup._titleGroup = popup._titleRibbon.AddComponent<CanvasGroup>();
        popup._titleGroup.Alpha = 0f;
        popup._ribbonImage = UiKit.Backdrop(popup._titleRibbon, "Ribbon", UiSprites.Ribbon, UiPalette.KingdomBlue);
        popup._title = UiKit.Label(UiKit.Inset(UiKit.Child(popup._titleRibbon, "Text"), 40f, 6f, 40f, 6f), "", UiKit.HeaderSize, Color.White);
        popup._titleRibbon.SetActive(false);

        popup._arrowImage = UiKit.Icon(line, ArrowName, UiSprites.Pointer, new Vector2(440f, -160f), 48f);
        popup._arrow = popup._arrowImage.SceneObject;
        popup._arrowImage.Color = UiPalette.WoodDark;
        popup._arrow.SetActive(false);
        popup.BuildExtraImage(box);
        root.SetActive(false);
        return popup;
    }

    private TweenManager Tweens => UiTweens.For(SceneObject);

    public void Show(Action? onShown)
    {
        if (_visible && !_hiding)
        {
            onShown?.Invoke();
            return;
        }
        IsShown = true;
        ResetSequence();
        SetChanging(true);
        _sequence = Tweens.Sequence()
            .AppendCallback(() =>
            {
                _hiding = false;
                SetChanging(true);
                SceneObject.SetActive(true);
                _group.Alpha = 0f;
            })
            .Append(_group.DOFade(1f, FadeTime))
            // the box comes up empty and settles before the first line
            .AppendCallback(() => _text.Value = "")
            .AppendInterval(SettleTime)
            .OnComplete(() =>
            {
                _hiding = false;
                _visible = true;
                SetChanging(false);
                onShown?.Invoke();
            });
    }

    /// <summary>Runs its whole sequence even on a hidden popup, so the script's next line waits for it as always.</summary>
    public void Hide(Action? onHidden)
    {
        IsShown = false;
        _onDismissed = null;
        ResetSequence();
        SetChanging(true);
        _sequence = Tweens.Sequence()
            .AppendCallback(() =>
            {
                _hiding = true;
                SetChanging(true);
                HideTitle();
            })
            .AppendInterval(SettleTime)
            .Join(_group.DOFade(0f, FadeTime))
            .OnComplete(() =>
            {
                _hiding = false;
                _visible = false;
                SetChanging(false);
                _box.RectTransform.AnchoredPosition = BoxHome;
                // the portraits go with the popup; their speakers stay staged for the next line that shows them
                foreach (var face in _faces.Values)
                {
                    face.SceneObject.Parent!.SetActive(false);
                }
                LayOutLine();
                SceneObject.SetActive(false);
                onHidden?.Invoke();
            });
    }

    public void ShowCharacter(DialogCharacterData character)
    {
        _staged[character.Id] = character;
        Show(() => ShowPortrait(character.Id));
    }

    public void HideCharacter(string characterId)
    {
        _staged.Remove(characterId);
        if (_faces.TryGetValue(characterId, out var face))
        {
            face.SceneObject.Parent!.SetActive(false);
            LayOutLine();
        }
    }

    public DialogCharacterData? GetActiveCharacterData(string characterId) => _staged.GetValueOrDefault(characterId);

    /// <summary>The line cross-fades in over the one before (when that one shows), then types itself out.</summary>
    public void ShowMessage(DialogMessage message, Action onDismissed)
    {
        _onDismissed = onDismissed;
        _typing = true;
        ResetSequence();
        SetChanging(true);
        var sequence = Tweens.Sequence().AppendCallback(() => SetChanging(true));
        if (_line.Alpha > 0f)
        {
            sequence.Append(_line.DOFade(0f, LineFadeTime)).AppendCallback(() => _line.SceneObject.SetActive(false));
        }
        _sequence = sequence
            .AppendCallback(() => ShowLine(message))
            .AppendCallback(() => _line.SceneObject.SetActive(true))
            .Append(_line.DOFade(1f, LineFadeTime))
            .AppendCallback(() => SetChanging(false));
    }

    /// <summary>The first tap completes the text being typed; a tap on a complete line dismisses it. None counts while
    /// the popup or its line moves.</summary>
    public void OnBackgroundTapped()
    {
        if (IsChangingVisibility)
        {
            return;
        }
        if (_typing)
        {
            CompleteLine();
            return;
        }
        var dismissed = _onDismissed;
        _onDismissed = null;
        dismissed?.Invoke();
    }

    public void SetBoxData(DialogBoxData boxData)
    {
        _background.SetActive(boxData.BoxType == 0);
        _group.Interactable = !IsChangingVisibility;
        if (!_typing)
        {
            _arrowImage.Color = _arrowImage.Color.WithAlpha(1f);
            _arrow.SetActive(WantsArrow && _onDismissed is not null);
        }
    }

    public void SetBoxOffset(Vector2 offset) => _box.RectTransform.AnchoredPosition = BoxHome + offset;

    /// <summary>One picture at a time: asked for while another is up, the one up goes and the new one is dropped;
    /// asked for while one comes or goes, it waits its turn.</summary>
    public void ShowExtraImage(string imageName)
    {
        if (SceneObject.Engine?.Ui.Resources.Sprites.Contains(imageName) != true)
        {
            Duskwold.Framework.FrameworkLog.Warning($"#DIALOG# There is no picture named '{imageName}'; nothing is shown.");
            return;
        }
        if (_extraQueue.Count > 0 || _extraAnimating)
        {
            _extraQueue.Enqueue(imageName);
        }
        else if (_extraVisible)
        {
            AnimateExtra(show: false);
        }
        else
        {
            PutExtra(imageName);
        }
    }

    public void HideExtraImage()
    {
        if (!_extraAnimating && _extraVisible)
        {
            AnimateExtra(show: false);
        }
    }

    /// <summary>The picture on show above the box (null while none is up or one is still coming).</summary>
    public string? ExtraImage => _extraVisible && !_extraAnimating ? _extraPicture.GetComponent<KitSprite>()?.spriteName : null;

    protected override void Update()
    {
        StepExtraImage(SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f);
        if (!_typing && _arrow.ActiveSelf)
        {
            // the arrow bobs while the line waits for the tap that dismisses it
            var time = (float)(SceneObject.Engine?.Time.UnscaledTime ?? 0d);
            _arrow.RectTransform.AnchoredPosition = new Vector2(440f, -160f + 6f * MathF.Sin(time * 6f));
        }
    }

    /// <summary>The picture stands over the box, clear of the speaker's ribbon, and moves with the box.</summary>
    private void BuildExtraImage(SceneObject box)
    {
        // a picture only shows, as the box it stands on: a tap on it goes to the dialog behind
        _extra = UiKit.Placed(box, ExtraImageName, new Vector2(0f, 290f + ExtraImageSize / 2f), new Vector2(ExtraImageSize));
        var frame = UiKit.Panel(_extra);
        _extraPicture = UiKit.Icon(frame, "Picture", UiSprites.Round, Vector2.Zero, ExtraImageSize - 90f);
        _extra.SetActive(false);
    }

    private void PutExtra(string imageName)
    {
        UiKit.Named(_extraPicture, imageName, slice: false);
        // the picture pops in from nothing, not drawn whole for a frame before its first step
        _extra.RectTransform.LocalScale = new Vector3(_extraScale);
        _extra.SetActive(true);
        AnimateExtra(show: true);
    }

    private void AnimateExtra(bool show)
    {
        _extraAnimating = true;
        _extraShowing = show;
    }

    /// <summary>The picture pops in and shrinks away; at the end of each the queue moves on.</summary>
    private void StepExtraImage(float dt)
    {
        if (!_extraAnimating)
        {
            return;
        }
        _extraScale = _extraShowing ? MathF.Min(1f, _extraScale + dt / ExtraImageTime) : MathF.Max(0f, _extraScale - dt / ExtraImageTime);
        _extra.RectTransform.LocalScale = new Vector3(_extraScale);
        if (_extraScale is > 0f and < 1f)
        {
            return;
        }
        _extraAnimating = false;
        if (_extraShowing)
        {
            _extraVisible = true;
            if (_extraQueue.Count > 0)
            {
                AnimateExtra(show: false);
            }
            return;
        }
        _extraVisible = false;
        _extra.SetActive(false);
        if (_extraQueue.TryDequeue(out var next))
        {
            PutExtra(next);
        }
    }

    /// <summary>A show, a hide or a line's cross-fade still under way ends now, with all it does at its end.</summary>
    private void ResetSequence()
    {
        var running = _sequence;
        _sequence = null;
        running?.Complete(withCallbacks: true);
    }

    private void SetChanging(bool changing)
    {
        IsChangingVisibility = changing;
        _group.Interactable = !changing;
    }

    /// <summary>Puts the line in place and types it out; a line still typing is completed first, before the new line
    /// goes in, so the arrow its completion brings is taken down with it rather than left over the new line.</summary>
    private void ShowLine(DialogMessage message)
    {
        _lineSequence?.Complete(withCallbacks: true);
        _narratorLine = message.TitleKey is null;
        if (_narratorLine)
        {
            HideTitle();
        }
        else
        {
            ShowTitle(Localized(message.TitleKey!, DialogMessage.Sheet), message.ColorCode, message.TitleAlignment);
        }
        _text.Style = _narratorLine ? FontStyle.Italic : FontStyle.Regular;
        _text.Value = Localized(message.Key, DialogMessage.Sheet);
        _arrow.SetActive(false);
        _typing = true;
        _lineSequence = Tweens.Sequence()
            .Append(_text.DOTypewriterAtSpeed(CharactersPerSecond))
            .AppendCallback(() => _typing = false);
        if (WantsArrow)
        {
            _lineSequence
                .AppendCallback(() =>
                {
                    _arrowImage.Color = _arrowImage.Color.WithAlpha(0f);
                    _arrow.SetActive(true);
                })
                .Append(_arrowImage.DOFade(1f, ArrowFadeTime));
        }
    }

    /// <summary>The whole text at once, and the arrow.</summary>
    private void CompleteLine()
    {
        _lineSequence?.Complete(withCallbacks: true);
        _typing = false;
    }

    /// <summary>The arrow invites the tap that moves the dialog on: the narrator's lines, and a box that takes no tap,
    /// show none.</summary>
    private bool WantsArrow => !_narratorLine && _background.ActiveSelf;

    /// <summary>The ribbon fades in with the speaker's colours and slides to the speaker's side of the box.</summary>
    private void ShowTitle(string title, string colorCode, eDialogPosition alignment)
    {
        _title.Value = title;
        _titleSequence?.Kill();
        _titleRibbon.SetActive(true);
        var colors = _colors ?? DIColorLibraryInstaller.Create();
        var rect = _titleRibbon.RectTransform;
        var (x, anchoredX) = alignment switch
        {
            eDialogPosition.Right => (1f, -TitleInset),
            eDialogPosition.Center => (0.5f, 0f),
            _ => (0f, TitleInset),
        };
        var side = new Vector2(x, 0.5f);
        var layout = Tweens.Sequence()
            .Append(Tweens.To(() => rect.Pivot, v => rect.Pivot = v, side, TitleShowTime))
            .Join(Tweens.To(() => rect.AnchorMin, v => rect.AnchorMin = v, side, TitleShowTime))
            .Join(Tweens.To(() => rect.AnchorMax, v => rect.AnchorMax = v, side, TitleShowTime))
            .Join(rect.DOAnchorPosX(anchoredX, TitleShowTime));
        var colour = Tweens.Sequence()
            .Append(_ribbonImage.DOColor(colors.GetAssociatedColor(DIColorLibraryInstaller.DialogBorderPrefix + colorCode), TitleColourTime))
            .Join(_title.DOColor(colors.GetAssociatedColor(DIColorLibraryInstaller.DialogTitlePrefix + colorCode), TitleColourTime));
        _titleSequence = Tweens.Sequence()
            .Append(_titleGroup.DOFade(1f, TitleShowTime))
            .Join(colour)
            .Join(layout);
    }

    private void HideTitle()
    {
        _titleSequence?.Kill();
        _titleSequence = Tweens.Sequence()
            .Append(_titleGroup.DOFade(0f, TitleHideTime))
            .AppendCallback(() => _titleRibbon.SetActive(false));
    }

    /// <summary>The speaker's medallion where they stand (left, right, or above the middle of the box), in their
    /// expression, dimmed without the focus. The narrator has none: the speakers on the popup stay as they are.</summary>
    private void ShowPortrait(string characterId)
    {
        if (characterId == DialogMessage.NarratorId || !_staged.TryGetValue(characterId, out var staged))
        {
            return;
        }
        if (!_faces.TryGetValue(characterId, out var face))
        {
            var medallion = UiKit.Placed(_portraitsContent, PortraitName, Vector2.Zero, new Vector2(200f, 200f));
            UiKit.Backdrop(medallion, "Rim", UiSprites.Round, UiPalette.KingdomGold);
            face = UiKit.Inset(UiKit.Child(medallion, FaceName), 10f, 10f, 10f, 10f).AddComponent<Image>();
            face.RaycastTarget = false;
            face.PreserveAspect = true;
            _faces[characterId] = face;
        }
        var portrait = face.SceneObject.Parent!;
        portrait.SetActive(true);
        portrait.RectTransform.AnchoredPosition = staged.Position switch
        {
            eDialogPosition.Right => new Vector2(PortraitX, 40f),
            eDialogPosition.Center => new Vector2(0f, CentrePortraitY),
            _ => new Vector2(-PortraitX, 40f),
        };
        // a flipped speaker faces the other way: the whole medallion is mirrored (its rim is round)
        portrait.RectTransform.LocalScale = new Vector3(staged.Flipped ? -1f : 1f, 1f, 1f);
        UiKit.Named(face, ScreenIconNames.Portrait(characterId, staged.Expression), slice: false);
        face.Color = staged.Focus ? Color.White : UnfocusedTint;
        LayOutLine();
    }

    /// <summary>The line leaves room beside it on each side a shown speaker stands on.</summary>
    private void LayOutLine()
    {
        bool left = false, right = false;
        foreach (var (id, face) in _faces)
        {
            if (face.SceneObject.Parent!.ActiveSelf && _staged.TryGetValue(id, out var staged))
            {
                left |= staged.Position == eDialogPosition.Left;
                right |= staged.Position == eDialogPosition.Right;
            }
        }
        UiKit.Inset(_textArea, left ? PortraitRoom : 20f, 40f, right ? PortraitRoom : 20f, 40f);
    }

    private string Localized(string key, string sheet) => _texts?.Get(key, sheet) ?? key;
}

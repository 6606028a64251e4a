using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Dialogs.Views;

/// <summary>
/// The story-dialog popup: a parchment box at the bottom of the screen with the speaker's portrait (in the expression
/// staged for the line) and ribbon, the line typed out at 70 characters a second, and the background button that
/// takes the player's taps anywhere, on the box too (the first tap completes the text, the next dismisses the line).
/// It fades in and out over a light dim, and takes no tap while it does.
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
    public const float CharactersPerSecond = 70f;
    public const float FadeTime = 0.25f;

    /// <summary>The room the medallion takes beside the line, on the speaker's side.</summary>
    private const float PortraitRoom = 200f;
    private const float PortraitX = 390f;
    private const float RibbonX = 90f;
    private static readonly Vector2 BoxHome = new(0f, 330f);
    private const float ExtraImageSize = 420f;
    private const float ExtraImageTime = 0.25f;

    [Inject(Optional = true)] private Localization? _texts = null;

    private CanvasGroup _group = null!;
    private Text _text = null!;
    private SceneObject _textArea = null!;
    private Text _title = null!;
    private SceneObject _titleRibbon = null!;
    private Image _ribbonImage = null!;
    private SceneObject _portrait = null!;
    private Image _portraitFace = null!;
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
    private float _typed;
    private bool _typing;
    private float _fade;
    private float _fadeTarget;
    private Action? _onFaded;

    public bool IsShown { get; private set; }

    /// <summary>A line is on the popup, waiting for the player's tap.</summary>
    public bool HasLine => _onDismissed is not null;

    /// <summary>Whether the current line is still being typed out.</summary>
    public bool IsTyping => _typing;

    /// <summary>The popup fades in or out; its taps wait until it stands, so none is spent on a line not yet seen.</summary>
    public bool IsChangingVisibility => _fade != _fadeTarget;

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
        var content = UiKit.Panel(box);
        popup._textArea = UiKit.Inset(UiKit.Child(content, TextName), PortraitRoom, 40f, 20f, 40f);
        popup._text = UiKit.Label(popup._textArea, "", UiKit.BodySize, UiPalette.Ink);
        popup._text.Alignment = TextAlignment.TopLeft;
        popup._text.Wrap = true;
        popup._text.Overflow = TextOverflow.Overflow;

        popup._portrait = UiKit.Placed(box, PortraitName, new Vector2(-390f, 40f), new Vector2(200f, 200f));
        UiKit.Backdrop(popup._portrait, "Rim", UiSprites.Round, UiPalette.KingdomGold);
        popup._portraitFace = UiKit.Inset(UiKit.Child(popup._portrait, FaceName), 10f, 10f, 10f, 10f).AddComponent<Image>();
        popup._portraitFace.RaycastTarget = false;
        popup._portraitFace.PreserveAspect = true;

        popup._titleRibbon = UiKit.Placed(box, TitleName, new Vector2(-RibbonX, 215f), new Vector2(640f, 96f));
        popup._ribbonImage = UiKit.Backdrop(popup._titleRibbon, "Ribbon", UiSprites.Ribbon, UiPalette.KingdomBlue);
        popup._title = UiKit.Label(UiKit.Inset(UiKit.Child(popup._titleRibbon, "Text"), 40f, 6f, 40f, 6f), "", UiKit.HeaderSize, Color.White);

        popup._arrow = UiKit.Icon(box, ArrowName, UiSprites.Pointer, new Vector2(440f, -160f), 48f).SceneObject;
        popup._arrow.GetComponent<Image>()!.Color = UiPalette.WoodDark;
        popup.BuildExtraImage(box);
        root.SetActive(false);
        return popup;
    }

    public void Show(Action? onShown)
    {
        if (IsShown)
        {
            onShown?.Invoke();
            return;
        }
        IsShown = true;
        // a hide still fading out ends first (its end switches the popup off and reports the hide), then the popup is
        // switched on and fades back in: switched on before, it would be left off and the show never reported
        FadeTo(1f, onShown);
        SceneObject.SetActive(true);
    }

    public void Hide(Action? onHidden)
    {
        IsShown = false;
        _box.RectTransform.AnchoredPosition = BoxHome;
        _onDismissed = null;
        _typing = false;
        FadeTo(0f, () =>
        {
            SceneObject.SetActive(false);
            onHidden?.Invoke();
        });
    }

    public void ShowCharacter(DialogCharacterData character)
    {
        _staged[character.Id] = character;
        if (!IsShown)
        {
            Show(null);
        }
        ShowPortrait(character.Id);
    }

    public void HideCharacter(string characterId)
    {
        _staged.Remove(characterId);
        _portrait.SetActive(false);
    }

    public DialogCharacterData? GetActiveCharacterData(string characterId) => _staged.GetValueOrDefault(characterId);

    public void ShowMessage(DialogMessage message, Action onDismissed)
    {
        _onDismissed = onDismissed;
        _text.Value = Localized(message.Key, DialogMessage.Sheet);
        _text.MaxVisibleCharacters = 0;
        _typed = 0f;
        _typing = true;
        _arrow.SetActive(false);
        var narrator = message.TitleKey is null;
        _titleRibbon.SetActive(!narrator);
        _text.Style = narrator ? FontStyle.Italic : FontStyle.Regular;
        if (!narrator)
        {
            _title.Value = Localized(message.TitleKey!, DialogMessage.Sheet);
            _ribbonImage.Color = ColourOf(message.ColorCode);
        }
    }

    /// <summary>The first tap completes the text being typed; a tap on a complete line dismisses it.</summary>
    public void OnBackgroundTapped()
    {
        if (_typing)
        {
            CompleteText();
            return;
        }
        var dismissed = _onDismissed;
        _onDismissed = null;
        dismissed?.Invoke();
    }

    public void SetBoxData(DialogBoxData boxData)
    {
        _background.SetActive(boxData.BoxType == 0);
        if (!_typing)
        {
            CompleteText();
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
        var dt = SceneObject.Engine?.Time.UnscaledDeltaTime ?? 0f;
        StepExtraImage(dt);
        if (_fade != _fadeTarget)
        {
            _fade = _fadeTarget > _fade ? MathF.Min(_fadeTarget, _fade + dt / FadeTime) : MathF.Max(_fadeTarget, _fade - dt / FadeTime);
            _group.Alpha = _fade;
            if (_fade == _fadeTarget)
            {
                _group.Interactable = true;
                var faded = _onFaded;
                _onFaded = null;
                faded?.Invoke();
            }
        }
        if (_typing)
        {
            _typed += dt * CharactersPerSecond;
            _text.MaxVisibleCharacters = (int)_typed;
            if (_typed >= _text.Value.Length)
            {
                CompleteText();
            }
        }
        else if (_arrow.ActiveSelf)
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

    private void CompleteText()
    {
        _typing = false;
        _text.MaxVisibleCharacters = int.MaxValue;
        // the arrow invites the tap that moves the dialog on: a box that takes no tap shows none
        _arrow.SetActive(_onDismissed is not null && _titleRibbon.ActiveSelf && _background.ActiveSelf);
    }

    private void FadeTo(float target, Action? onFaded)
    {
        var previous = _onFaded;
        _onFaded = null;
        previous?.Invoke();
        _fadeTarget = target;
        _group.Interactable = !IsChangingVisibility;
        _onFaded = onFaded;
        if (_fade == target)
        {
            _onFaded = null;
            onFaded?.Invoke();
        }
    }

    private void ShowPortrait(string characterId)
    {
        var narrator = characterId == DialogMessage.NarratorId;
        _portrait.SetActive(!narrator);
        if (narrator)
        {
            UiKit.Inset(_textArea, 20f, 40f, 20f, 40f);
            return;
        }
        var staged = _staged[characterId];
        UiKit.Named(_portraitFace, ScreenIconNames.Portrait(characterId, staged.Expression), slice: false);
        // the medallion, the ribbon and the room beside the line all follow the side the speaker stands on
        var left = staged.Position != eDialogPosition.Right;
        _portrait.RectTransform.AnchoredPosition = new Vector2(left ? -PortraitX : PortraitX, 40f);
        _titleRibbon.RectTransform.AnchoredPosition = new Vector2(left ? -RibbonX : RibbonX, 215f);
        UiKit.Inset(_textArea, left ? PortraitRoom : 20f, 40f, left ? 20f : PortraitRoom, 40f);
    }

    private string Localized(string key, string sheet) => _texts?.Get(key, sheet) ?? key;

    private static Color ColourOf(string colorCode) => colorCode == DialogMessage.NARRATOR ? UiPalette.WoodDark : UiPalette.KingdomBlue;
}

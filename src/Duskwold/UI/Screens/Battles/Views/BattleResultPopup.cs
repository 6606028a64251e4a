using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// The end of a battle: victory with its reward, or defeat. Either button, or the back key, continues. The music is
/// silent while it shows and comes back at the volume it had.
/// </summary>
public sealed class BattleResultPopup : DuskwoldMenu
{
    public const string Id = MenuConstants.BATTLE_RESULT_MENU;
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BattleResultPopup);
    public const string ClaimButtonName = "BattleResultClaimButton";
    public const string AcceptButtonName = "BattleResultAcceptButton";
    public const string WinContentName = "BattleResultWin";
    public const string LoseContentName = "BattleResultLose";
    public const string RewardAmountName = "BattleResultRewardAmount";
    public const string UiSheet = "UI";

    [Inject(Optional = true)] private IDuskMusicService? _musicService = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    public SceneObject? _winContent;
    public SceneObject? _loseContent;
    public Image? _victoryPointsImage;
    public Text? _rewardAmountLabel;
    public DuskwoldButtonBase? _claimButton;
    public DuskwoldButtonBase? _acceptButton;
    public Text? _titleLabel;

    private Action? _listener;
    private IBattleResultMenuUIModel? _uiModel;
    private bool _hasStoredVolume;
    private float _storedVolume;

    public override string MenuId => Id;

    public IBattleResultMenuUIModel? Model => _uiModel;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<BattleResultPopup>("", new Vector2(860f, 680f));
        menu._titleLabel = frame.Title;
        var content = frame.Content;
        var win = UiKit.Stretch(UiKit.Child(content, WinContentName));
        menu._winContent = win;
        Label(win, "WinText", new Vector2(0f, 130f), new Vector2(760f, 90f), UiKit.HeaderSize, "UI_BATTLE_RESULT_WIN_DESC");
        var reward = UiKit.Placed(win, "Reward", new Vector2(0f, 10f), new Vector2(440f, 130f));
        UiKit.Backdrop(reward, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        menu._victoryPointsImage = UiKit.Icon(reward, "VictoryPoints", "icon_currency_victory_points", new Vector2(-140f, 0f), 100f);
        menu._rewardAmountLabel = Label(reward, RewardAmountName, new Vector2(50f, 0f), new Vector2(280f, 110f), UiKit.TitleSize, "");
        menu._rewardAmountLabel.Color = UiPalette.ParchmentLight;
        menu._claimButton = GameKit.Button<DuskwoldButtonBase>(win, ClaimButtonName, "", ButtonStyle.Confirm, new Vector2(0f, -170f), new Vector2(440f, 140f));

        var lose = UiKit.Stretch(UiKit.Child(content, LoseContentName));
        menu._loseContent = lose;
        Label(lose, "LoseText", new Vector2(0f, 80f), new Vector2(760f, 200f), UiKit.HeaderSize, "UI_BATTLE_RESULT_LOSE_DESC");
        menu._acceptButton = GameKit.Button<DuskwoldButtonBase>(lose, AcceptButtonName, "", ButtonStyle.Neutral, new Vector2(0f, -170f), new Vector2(440f, 140f));
        return frame.Root;
    }

    public void SetListener(Action onAccept) => _listener = onAccept;

    public void SetData(IBattleResultMenuUIModel model)
    {
        _uiModel = model;
        _titleLabel!.Value = Text(model.PlayerWon ? "UI_BATTLE_RESULT_WIN" : "UI_BATTLE_RESULT_LOSE");
        _winContent!.SetActive(model.PlayerWon);
        _loseContent!.SetActive(!model.PlayerWon);
        if (!model.PlayerWon) return;
        // Only an event battle's victory points are shown here; a dungeon room's loot is the dungeon's to show.
        var shown = model.BattleContext.BattleType == eBattleType.Event;
        _victoryPointsImage!.SceneObject.Parent!.SetActive(shown);
        _rewardAmountLabel!.Value = shown ? model.RewardAmountFormatted : "";
    }

    public override void OnAndroidBackButtonClicked() => _listener?.Invoke();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _hasStoredVolume = false;
        foreach (var (text, button) in new[] { ("UI_BATTLE_RESULT_CLAIM", _claimButton), ("UI_BATTLE_RESULT_ACCEPT", _acceptButton) })
        {
            var caption = button!.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>()!;
            caption.Value = Text(text);
        }
        foreach (var child in new[] { "WinText", "LoseText" })
        {
            var holder = (_winContent!.FindChild(child) ?? _loseContent!.FindChild(child))!;
            var label = holder.GetComponent<Text>()!;
            label.Value = Text(label.Value);
        }
    }

    protected override void DisposeInternal()
    {
        _hasStoredVolume = false;
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _claimButton!.onClick.AddListener(OnButton);
        _acceptButton!.onClick.AddListener(OnButton);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _claimButton!.onClick.RemoveListener(OnButton);
        _acceptButton!.onClick.RemoveListener(OnButton);
        base.UnSubscribeToEventsInternal();
    }

    protected override void PreShow()
    {
        base.PreShow();
        if (_musicService == null) return;
        _storedVolume = _musicService.Volume;
        _musicService.Volume = 0f;
        _hasStoredVolume = true;
    }

    protected override void PreHide()
    {
        base.PreHide();
        if (!_hasStoredVolume || _musicService == null) return;
        _musicService.Volume = _storedVolume;
        _hasStoredVolume = false;
    }

    private void OnButton() => _listener?.Invoke();

    private string Text(string key) => _texts?.Get(key, UiSheet) ?? key;

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, string key)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), key, fontSize, UiPalette.Ink);
        label.Alignment = TextAlignment.Center;
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }
}

/*
 * Builds the window that ends a battle and fills it for a win or a defeat. Build makes both
 * contents once, and SetData then switches one on and the other off and decides what the reward
 * plate holds. The two buttons and the back key all end in the one listener given to SetListener,
 * and the caller decides there what follows, since nothing here hides the popup. PreShow and
 * PreHide work as a pair around the stored music volume.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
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
    public const string RewardImageName = "BattleResultReward";
    public const string BlessingImageName = "BattleResultBlessing";
    public const string BlessingSprite = "icon_blessing_generic";
    public const string UiSheet = "UI";

    /// <summary>
    /// Both services may be null: without music the volume is left alone, and without texts the
    /// labels show their keys.
    /// </summary>
    [Inject] private IScreenMusic? _musicService = null;
    [Inject] private Texts? _texts = null;

    private SceneObject? _winContent;
    private SceneObject? _loseContent;
    private SceneObject? _rewardPlate;
    private Image? _victoryPointsImage;
    private Image? _rewardImage;
    private Image? _blessingImage;
    private Text? _rewardAmountLabel;
    private Text? _loseLabel;
    public DuskwoldButtonBase? ClaimButton { get; private set; }
    public DuskwoldButtonBase? AcceptButton { get; private set; }
    public Text? TitleLabel { get; private set; }

    private Action? _listener;
    /// <summary>
    /// True only from a PreShow that muted the music until the volume is restored or the popup is
    /// initialized or disposed, so PreHide can't apply a volume that was not stored.
    /// </summary>
    private bool _hasStoredVolume;
    private float _storedVolume;

    public override string MenuId => Id;

    /// <summary>
    /// Being static, this has no injected texts to translate with, so the labels start with a key
    /// or empty and are filled in InitializeInternal and SetData.
    /// </summary>
    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<BattleResultPopup>("", new Vector2(860f, 680f));
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        var win = UiKit.Stretch(UiKit.Child(content, WinContentName));
        menu._winContent = win;
        // The key itself is stored as the label's value here, and InitializeInternal later swaps
        // it for its translation.
        Label(win, "WinText", new Vector2(0f, 130f), new Vector2(760f, 90f), UiKit.HeaderSize, "UI_BATTLE_RESULT_WIN_DESC");
        var reward = UiKit.Placed(win, "Reward", new Vector2(0f, 10f), new Vector2(440f, 130f));
        menu._rewardPlate = reward;
        UiKit.Backdrop(reward, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        menu._victoryPointsImage = UiKit.Icon(reward, "VictoryPoints", "icon_currency_victory_points", new Vector2(-140f, 0f), 100f);
        // Shares its place with the victory points icon, so the two must not be active together;
        // SetData ties one to event battles and the other to dungeons.
        menu._rewardImage = UiKit.Icon(reward, RewardImageName, "", new Vector2(-140f, 0f), 100f);
        // Centred on the plate, because a blessing is shown without an amount beside it.
        menu._blessingImage = UiKit.Icon(reward, BlessingImageName, BlessingSprite, Vector2.Zero, 110f);
        menu._rewardAmountLabel = Label(reward, RewardAmountName, new Vector2(50f, 0f), new Vector2(280f, 110f), UiKit.TitleSize, "");
        menu._rewardAmountLabel.Color = UiPalette.ParchmentLight;
        menu.ClaimButton = GameKit.Button<DuskwoldButtonBase>(win, ClaimButtonName, "", ButtonStyle.Confirm, new Vector2(0f, -170f), new Vector2(440f, 140f));

        var lose = UiKit.Stretch(UiKit.Child(content, LoseContentName));
        menu._loseContent = lose;
        menu._loseLabel = Label(lose, "LoseText", new Vector2(0f, 80f), new Vector2(760f, 200f), UiKit.HeaderSize, "");
        menu.AcceptButton = GameKit.Button<DuskwoldButtonBase>(lose, AcceptButtonName, "", ButtonStyle.Neutral, new Vector2(0f, -170f), new Vector2(440f, 140f));
        return frame.Root;
    }

    /// <summary>
    /// Holds one listener: a second call replaces the first.
    /// </summary>
    public void SetListener(Action onAccept) => _listener = onAccept;

    /// <summary>
    /// Victory shows what the battle paid: an event's victory points, a dungeon room's first loot item with its
    /// amount (a share of no daily income comes to nothing and shows none) or, for a blessing, its picture alone.
    /// Defeat tells what follows: an event battle is fought again, a dungeon's run is lost with half its loot, so
    /// its button only goes on.
    /// </summary>
    public void SetData(IBattleResultMenuUIModel model)
    {
        var dungeon = model.BattleContext.BattleType == eBattleType.Dungeon;
        TitleLabel!.Value = Text(model.PlayerWon ? "UI_BATTLE_RESULT_WIN" : "UI_BATTLE_RESULT_LOSE");
        _winContent!.SetActive(model.PlayerWon);
        _loseContent!.SetActive(!model.PlayerWon);
        // A defeat leaves the reward widgets as they were, unseen inside the inactive win content;
        // the next victory sets them all again.
        if (!model.PlayerWon)
        {
            _loseLabel!.Value = Text(dungeon ? "UI_DUNGEON_DEFEAT_DESC" : "UI_BATTLE_RESULT_LOSE_DESC");
            Caption(AcceptButton!).Value = Text(dungeon ? "UI_CONTINUE" : "UI_BATTLE_RESULT_ACCEPT");
            return;
        }

        var blessing = dungeon && model.RewardType == eRewardType.DungeonBlessing;
        // A dungeon win with a sprite but an amount of 0 gives no loot, and as it is neither a
        // blessing nor an event, the whole plate hides. An event win keeps its plate even at 0
        // points.
        var loot = dungeon && !blessing && model.RewardSprite != null && model.RewardAmount >= 1;
        var points = model.BattleContext.BattleType == eBattleType.Event;
        _rewardPlate!.SetActive(blessing || loot || points);
        _victoryPointsImage!.SceneObject.SetActive(points);
        _blessingImage!.SceneObject.SetActive(blessing);
        _rewardImage!.SceneObject.SetActive(loot);
        // The sprite name is known to be non-null here because loot already requires it.
        if (loot) UiKit.Named(_rewardImage, model.RewardSprite!, slice: false);
        _rewardAmountLabel!.SceneObject.SetActive(loot || points);
        _rewardAmountLabel.Value = loot || points ? model.RewardAmountFormatted : "";
    }

    public override void OnAndroidBackButtonClicked() => _listener?.Invoke();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _hasStoredVolume = false;
        Caption(ClaimButton!).Value = Text("UI_BATTLE_RESULT_CLAIM");
        // The label is found by the name Build gave it, so both places must change together.
        var win = _winContent!.FindChild("WinText")!.GetComponent<Text>()!;
        win.Value = Text(win.Value);
    }

    protected override void DisposeInternal()
    {
        _hasStoredVolume = false;
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(ClaimButton!.onClick, OnButton);
        Subscriptions.Listen(AcceptButton!.onClick, OnButton);
    }

    protected override void PreShow()
    {
        base.PreShow();
        if (_musicService == null) return;
        // Read before muting: in the other order 0 would be stored, and hiding would bring back
        // silence.
        _storedVolume = _musicService.Volume;
        _musicService.Volume = 0f;
        _hasStoredVolume = true;
    }

    protected override void PreHide()
    {
        base.PreHide();
        if (!_hasStoredVolume || _musicService == null) return;
        _musicService.Volume = _storedVolume;
        // Cleared so that a second hide does not overwrite a volume set in the meantime.
        _hasStoredVolume = false;
    }

    private void OnButton() => _listener?.Invoke();

    /// <summary>
    /// Falls back to the key when there is no text service or it returns null.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, UiSheet) ?? key;

    /// <summary>
    /// Relies on the child names inside the button that GameKit builds; if one is renamed, the
    /// lookup finds nothing and this throws.
    /// </summary>
    private static Text Caption(DuskwoldButtonBase button) => button.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>()!;

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, string key)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), key, fontSize, UiPalette.Ink);
        label.Alignment = TextAlignment.Center;
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }
}

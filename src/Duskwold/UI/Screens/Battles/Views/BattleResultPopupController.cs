using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// Continues after a battle: an event battle goes on to the event's current battle (after a win the points fly
/// first, already scored by the win), a dungeon battle is left, after the blessing choice when the won room grants a
/// blessing. Presses while it continues are ignored.
/// </summary>
public sealed class BattleResultPopupController : DuskwoldMenuController<BattleResultPopup>
{
    public const string VictoryPointsCurrency = "victory_points";
    public const string ItemType = "RotatingEvent";
    public const string ItemId = "Battle";
    public const int FlightMilliseconds = 1000;

    [Inject] private IBattlesUIService _battlesUiService = null!;
    [Inject] private IRewardsUIService _rewardsUiService = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private Log _log = null!;

    private IBattleResultMenuUIModel? _model;
    private bool _isResettingBackground;

    public BattleResultPopupController(BattleResultPopup menu) : base(menu) => menu.SetListener(OnAcceptButtonClicked);

    /// <summary>Set while the continue flow runs.</summary>
    public bool IsContinuing => _isResettingBackground;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _isResettingBackground = false;
    }

    public void ShowMenu(IBattleResultMenuUIModel model)
    {
        _model = model;
        _isResettingBackground = false;
        menu.SetData(model);
        ShowMenu();
    }

    public void OnAcceptButtonClicked()
    {
        if (_isResettingBackground || _model == null) return;
        _ = ResetBattlegroundAsync(_model, _cancellation.Token);
    }

    private async Task ResetBattlegroundAsync(IBattleResultMenuUIModel model, CancellationToken token)
    {
        _isResettingBackground = true;
        switch (model.BattleContext.BattleType)
        {
            case eBattleType.Event:
                if (model.PlayerWon)
                {
                    _rewardsUiService.FlyCurrency(menu.SceneObject, VictoryPointsCurrency, model.RewardAmount, ItemType, ItemId);
                    await _delay.DelayMs(FlightMilliseconds, token);
                }
                if (token.IsCancellationRequested) return;
                var next = _battlesUiService.GetEventBattleContext();
                // The event ended meanwhile: there is no battle to set up, so the battle is left.
                if (next.BattleType == eBattleType.Unknown) _battlesUiService.ExitBattle();
                else await _battlesUiService.ResetBattlegroundAsync(next, token);
                break;
            case eBattleType.Dungeon:
                if (model.PlayerWon && model.RewardType == eRewardType.DungeonBlessing
                    && model.BattleContext.GetSourceParameter(DungeonConstants.ROOM_ID_PARAMETER) is { } roomId)
                {
                    // the blessing is chosen over the battlefield, and the battle is left once its choice has closed
                    await HideMenuAsync(token);
                    if (token.IsCancellationRequested) return;
                    _battlesUiService.OfferDungeonRoomBlessings(model.BattleContext.SourceId, roomId, _battlesUiService.ExitBattle);
                }
                else _battlesUiService.ExitBattle();
                break;
            default:
                // Nothing would ever take this popup down: it goes, and the battle is left.
                _log.Error("unhandled battle type = " + model.BattleContext.BattleType);
                HideMenuInstantly();
                _isResettingBackground = false;
                _battlesUiService.ExitBattle();
                break;
        }
    }
}

using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Screens.Hud.Tasks;

/// <summary>
/// Entering the game scene: fragments a hero holds above its cap (a save from before a cap was lowered) become hero
/// tokens of its rarity, handed out once the player has read the popup, each rarity flying from another of the
/// screen's slots, half a second apart. A rarity's heroes are brought down to their caps as its tokens are granted,
/// not before: a game left while the popup shows keeps the fragments, and offers them again at the next start.
/// Completes when nothing was held above a cap, or once every token is handed out.
/// </summary>
public sealed class TaskCompensateHeroTokens : Task
{
    public const string PopupName = "HeroTokensCompensationPopup";
    public const string UiSheet = "UI";
    public const string SourceId = "Heroes";
    public const double SecondsBetweenGrants = 0.5;

    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private ICurrencyRewardGrants _rewards = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected override void DoStart()
    {
        var surplus = _heroes.Heroes.Where(h => h.Model.IsUnlocked && h.Model.Fragments > h.Model.GetCurrentMaxFragments()).ToList();
        if (surplus.Count == 0)
        {
            Complete();
            return;
        }
        _popups.ShowMessage(PopupName, _popups.FormatIn(UiSheet, "UI_TOKENS_COMPENSATION_TITLE"), _popups.FormatIn(UiSheet, "UI_TOKENS_COMPENSATION_DESC"),
            _popups.FormatIn(UiSheet, "UI_ACCEPT"), () => _ = HandOut(surplus, _cancellation.Token));
    }

    private async System.Threading.Tasks.Task HandOut(List<IHeroController> surplus, CancellationToken token)
    {
        Transform? from = null;
        foreach (var rarity in Enum.GetValues<eCollectionCardRarity>())
        {
            var tokens = 0;
            foreach (var hero in surplus.Where(h => h.Model.StaticModel.Rarity == rarity))
            {
                var cap = hero.Model.GetCurrentMaxFragments();
                tokens += Math.Max(0, hero.Model.Fragments - cap);
                hero.SetFragments(Math.Min(cap, hero.Model.Fragments));
            }
            if (tokens < 1)
                continue;
            from = _ui.ResourcesInScreenSlotsWidget?.GetRandomSlot(from);
            _ = _rewards.GiveRewardWithPremium(new CurrencyRewardCreateInfo(HeroesTokensService.TokenCurrency(rarity), tokens, from?.SceneObject, SourceId,
                SourceId, SourceId), false, null, token);
            if (!await _engine.Delay.Seconds(SecondsBetweenGrants, token))
                return;
        }
        Complete();
    }
}

using System.Globalization;
using System.Text;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Screens.Hud.Tasks;

/// <summary>
/// Entering the game scene: every released version's gift the player has not claimed yet, one popup after the other,
/// oldest version first, each with the version's notes. A player whose first session is less than two days old is
/// offered none of the versions configured now, for good: they are closed off before the first popup. Claiming
/// records the claim and saves before the gift is granted, so a gift is never given twice; each currency then flies
/// from another of the screen's slots, and the next version's popup opens. Completes once no version is left to claim.
/// </summary>
public sealed class TaskShowVersionCompensationPopup : Task
{
    public const string PopupName = "VersionCompensationPopup";
    public const string SourceId = "VersionCompensation";
    public const string UiSheet = "UI";

    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private IVersionCompensationService _versions = null!;
    [Inject] private ICurrencyRewardGrants _rewards = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected override void DoStart()
    {
        _versions.UpdateIneligibleCompensations();
        ShowNext();
    }

    private void ShowNext()
    {
        if (!_versions.TryGetNextApplicableCompensation(out var next) || next == null)
        {
            Complete();
            return;
        }

        var version = next.StaticModel;
        _popups.ShowMessage(PopupName, _popups.FormatIn(UiSheet, "UI_PATCH_NOTES_FORMAT", version.Literal), Message(version),
            _popups.FormatIn(UiSheet, "UI_CLAIM"), () => Claim(version));
    }

    /// <summary>The gift, one currency's mark and amount after the other on a line of its own, then the version's notes.</summary>
    private string Message(IVersionCompensationStaticModel version)
    {
        var text = new StringBuilder();
        if (version.Compensations.Count > 0)
        {
            text.Append(_popups.FormatIn(UiSheet, "UI_COMPENSATION_")).Append('\n');
            foreach (var (currency, amount) in version.Compensations)
            {
                text.Append(ScreenIconNames.Inline(ScreenIconNames.Currency(currency))).Append(' ')
                    .Append("<style=\"Number\">").Append(amount.ToString(CultureInfo.InvariantCulture)).Append("</style> ");
            }

            text.Length--;
            text.Append('\n');
        }

        return text.Append(version.PatchNotes).ToString();
    }

    private void Claim(IVersionCompensationStaticModel version)
    {
        _versions.Claim(version.Major, version.Minor, version.Patch);
        Transform? from = null;
        foreach (var (currency, amount) in version.Compensations)
        {
            from = _ui.ResourcesInScreenSlotsWidget?.GetRandomSlot(from);
            _ = _rewards.GiveRewardWithPremium(new CurrencyRewardCreateInfo(currency, amount, from?.SceneObject, SourceId, SourceId, version.Literal),
                false, null, _cancellation.Token);
        }

        ShowNext();
    }
}

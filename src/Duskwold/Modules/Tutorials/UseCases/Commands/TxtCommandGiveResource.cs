using System.Collections;
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>
/// GIVE_RESOURCE currency amount [SHOW_CLAIM_MENU]: grants the resource, flying it to its counter (gems are claimed
/// from the server first), or shows it on the rewards menu for the player to claim and waits until it closes. The
/// amount is read in the fixed "en-US" form, as every script number is, so a script grants the same on a device in
/// any language; nothing above 0 grants nothing.
/// </summary>
public sealed class TxtCommandGiveResource : TxtCommandBase
{
    public const string Id = "GIVE_RESOURCE";
    public const string SHOW_CLAIM_MENU = "SHOW_CLAIM_MENU";
    public const string SourceLabel = "Tutorial";

    [Inject] private ICurrencyRewardGrants _grants = null!;
    [Inject] private IRewardScreens _screens = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    public string CurrencyType { get; private set; } = "";

    public double Amount { get; private set; }

    public bool ShowClaimMenu { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        if (words.Count < 3)
        {
            FrameworkLog.Warning("not enough arguments - at least currencyType and amount must be provided");
            return;
        }
        CurrencyType = words[1];
        if (double.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
        {
            Amount = amount;
        }
        else
        {
            FrameworkLog.Warning("could not parse " + words[2] + " as double");
        }
        ShowClaimMenu = Word(words, 3) == SHOW_CLAIM_MENU;
    }

    public override IEnumerator Process()
    {
        if (CurrencyType.Length == 0 || !(Amount > 0))
        {
            yield break;
        }
        if (!ShowClaimMenu)
        {
            _ = _grants.GiveRewardWithPremium(new CurrencyRewardCreateInfo(CurrencyType, Amount, null, SourceLabel, "", ""), true, null, _cancellation.Token);
            yield break;
        }
        var claimed = false;
        _screens.ShowRewards([new ChestReward(eRewardType.Resources, CurrencyType, Amount, false)], "", "", () => claimed = true);
        yield return new WaitUntil(() => claimed);
    }
}

using Duskwold.Engine;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>How a pack's manager bonus is written, in either shop layout, over generators whose base capacity is 20.</summary>
public sealed class InAppUIModelBonusTests
{
    /// <summary>
    /// A capacity bonus of 10 reads "x11" (10 + 1) in the new shop and "+200" (10 × 20) in the old
    /// one; 0.5 gives "+10". Mine rewards add one to the total, so 0.5 reads "x1.5" and 0 reads
    /// "x1". The output multiplier is written as it stands, and extra build jobs as a plain
    /// addition.
    /// </summary>
    [Theory]
    [InlineData("MONSTER_EYE_CAPACITY", 10f, true, "x11")]
    [InlineData("MONSTER_EYE_CAPACITY", 10f, false, "+200")]
    [InlineData("PICKAXE_CAPACITY", 0.5f, false, "+10")]
    [InlineData("EXTRA_BUILD_JOBS", 1f, true, "+1")]
    [InlineData("OUTPUT_MULTIPLIER", 2f, false, "x2")]
    [InlineData("MINE_REWARDS", 0.5f, false, "x1.5")]
    [InlineData("MINE_REWARDS", 0f, true, "x1")]
    public void A_bonus_is_written_by_its_kind_and_a_capacity_by_the_shop_layout(string bonus, float total, bool newShop, string written)
    {
        var asked = new List<string>();
        var row = new DuskwoldInAppStaticModel { id = "PACK", sku = "pack", managers = ["HUNTER"] };
        var model = new InAppUIModel(row, CallLog.Create<IShopUIService>([]), CallLog.Create<INativeInAppSystem>([]), CallLog.Create<IPurchaseService>([]),
            CallLog.Create<ICyclicOffersService>([]), CallLog.Create<IJewelsService>([]), CallLog.Create<IGlobalsSystem>([]),
            CallLog.Create<IManagersBonusService>([], c => c.Answers["GetManagersTotalBonus"] = a =>
            {
                // Joins the bonus name with the manager ids, so one string shows that the pack's
                // own managers were passed.
                asked.Add(a[0] + " of " + string.Join(",", (IEnumerable<string>)a[1]!));
                return total;
            }),
            CallLog.Create<IShopTypeABTestService>([], c => c.Answers["IsNew"] = _ => newShop),
            CallLog.Create<IResourceGeneratorsSystem>([], c => c.Answers["GetResourceGenerator"] = _ =>
                CallLog.Create<IResourceGeneratorController>([], g => g.Answers["get_MaxAmountWithoutMultiplier"] = _ => 20)),
            null, new Log());

        Assert.Equal(written, model.GetManagersTotalBonusFormatted(bonus));
        // A one-element list means the total is asked for exactly once per text.
        Assert.Equal([bonus + " of HUNTER"], asked);
    }
}

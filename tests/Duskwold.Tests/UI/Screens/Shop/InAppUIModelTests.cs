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
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>A pack's resource slots read one by one, as the offer views that walk them do.</summary>
public sealed class InAppUIModelTests
{
    private readonly List<string> _journal = [];
    private readonly List<string> _errors = [];

    private InAppUIModel Model()
    {
        var row = new DuskwoldInAppStaticModel
        {
            id = "PACK", resource1 = "gems", amount1 = 500, resource2 = "Arcane_07", amount2 = 2, resource3 = "jewel_a", amount3 = 10,
            resource4 = "key", amount4 = 3, resource5 = "monster_eye", amount5 = 40,
        };
        var jewels = Recorder.Create<IJewelsService>(_journal);
        Recorder.Of(jewels).Answers["TransformJewel"] = args => (string)args[0]! == "jewel_a" ? "emerald" : args[0];
        var log = new Log();
        log.MessageLogged += entry => _errors.Add(entry.Message);
        return new InAppUIModel(row, Recorder.Create<IShopUIService>(_journal), Recorder.Create<INativeInAppSystem>(_journal),
            Recorder.Create<IPurchaseService>(_journal), Recorder.Create<ICyclicOffersService>(_journal), jewels,
            Recorder.Create<IGlobalsSystem>(_journal), Recorder.Create<IManagersBonusService>(_journal),
            Recorder.Create<IShopTypeABTestService>(_journal), Recorder.Create<IResourceGeneratorsSystem>(_journal), null, log);
    }

    [Theory]
    [InlineData(0, "gems", 500)]
    [InlineData(1, "Arcane_07", 2)]
    [InlineData(2, "emerald", 10)]
    [InlineData(4, "monster_eye", 40)]
    public void A_slot_gives_its_resource_and_amount_with_a_jewel_alias_named_as_the_players_jewel(int index, string resource, int amount)
    {
        Assert.Equal((resource, amount), Model().GetResourceByIndex(index));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_five_slots_is_logged_and_gives_no_gems(int index)
    {
        Assert.Equal(("gems", 0), Model().GetResourceByIndex(index));
        Assert.Equal(["invalid resource index = " + index], _errors);
    }
}

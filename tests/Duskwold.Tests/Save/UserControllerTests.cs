/*
 * Exercises the user controller's resource amounts, subscriptions, player level and premium
 * conversion against a logged-in device. xUnit builds a new instance for each test, so
 * InitializeAsync gives each one its own server and DisposeAsync ends it. Start then creates the
 * device on that server and seeds its local record with 10 gold. Assertions mostly read that local
 * record; the last test also drives frames until the server's answer comes back as a sync error.
 */
using Duskwold.Engine.Scenes;
using SyncErrorEvent = Duskwold.Framework.Kernel.Restart.SyncErrorEvent;
using Duskwold.Server.Calls;
using Duskwold.Engine.Injection;
using Duskwold.Server.Entities.Buildings;
using Duskwold.Server.Entities.Characters;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Model;
using Duskwold.Tests.Entities;
using Duskwold.GameServer.Players;
using Duskwold.Rules.Protocol;

namespace Duskwold.Tests.Save;

/// <summary>The user controller over the player's record of a real login, with the real building rules' prices.</summary>
[Collection(ServerRoundTripCollection.Name)]
public class UserControllerTests : IAsyncLifetime
{
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Supplies the character warehouse and factory that the level test uses. The single binding
    /// matters: the warehouse the test registers a character in is the one any other user of this
    /// container is given.
    /// </summary>
    private sealed class CharacterBindings : Installer
    {
        public override void InstallBindings()
        {
            Container.Bind<IWarehouse<Character>>().To<DataWarehouse<Character>>().AsSingle();
            Container.Bind<IWarehouse<Inventory>>().To<DataWarehouse<Inventory>>().AsSingle();
            Container.Bind<CharacterFactory>().AsSingle();
        }
    }

    /// <summary>
    /// The caller owns the returned device and disposes it at the end of the test, before
    /// DisposeAsync stops the server. The building system is initialised first because the
    /// conversion tests take their prices from it.
    /// </summary>
    private (EntityClient device, UserController controller) Start()
    {
        var device = new EntityClient(_server, new BuildingServiceBindings(new CharacterBindings(), new DIUserControllerInstaller(new SceneObject("user"))));
        device.Resolve<BuildingSystem>().Init();
        var controller = device.Resolve<UserController>();
        // Written to the device's record only, so the server does not know of these 10 gold.
        device.User.resources["gold"] = new ReactiveProperty<int>(10);
        return (device, controller);
    }

    [Fact]
    public void Amounts_change_without_clamping_and_absent_resources_stay_absent()
    {
        var (device, controller) = Start();
        using var _ = device;

        // The returned number is the new amount: 10 - 15 = -5, then -5 + 3 = -2, with no floor at
        // zero. An absent resource gives 0 and gains no entry.
        Assert.Equal(-5, controller.SpendResource("gold", 15));
        Assert.Equal(-2, controller.AddResourceAmount("gold", 3));
        Assert.Equal(0, controller.AddResourceAmount("unobtainium", 3));
        Assert.Equal(0, controller.GetResourceAmount("unobtainium"));
        Assert.False(device.User.resources.ContainsKey("unobtainium"));
        // An absent resource yields null instead of a subscription, so callers have to check for
        // it.
        Assert.Null(controller.SubscribeLocal("unobtainium", _ => { }));
        Assert.Equal(device.User.id_user, controller.GetIdUser());
        Assert.Same(device.User, controller.View!.Model);
    }

    [Fact]
    public void Subscriptions_hear_changes_until_they_are_given_back()
    {
        var (device, controller) = Start();
        using var _ = device;
        var heard = new List<int>();
        var subscription = controller.SubscribeLocal("gold", heard.Add)!;

        controller.AddResourceAmount("gold", 1);
        controller.UnSubscribeLocal(subscription);
        controller.AddResourceAmount("gold", 1);
        // This subscription was made on the property itself, not through the controller, yet
        // giving it back there must still end it, so 99 is not heard.
        var elsewhere = new ReactiveProperty<int>(0);
        var unlisted = elsewhere.SubscribeOnValueChange(heard.Add);
        controller.UnSubscribeLocal(unlisted);
        elsewhere.Value = 99;

        // The 10 is the current amount, delivered on subscribing; 11 is the first change. The
        // later 12 comes after the subscription was given back.
        Assert.Equal([10, 11], heard);
    }

    [Fact]
    public void The_player_level_is_the_main_character_level_or_minus_one_without_it()
    {
        var (device, controller) = Start();
        using var _ = device;
        // The player's record already has a main character here, but the level stays -1 until that
        // character is registered in the warehouse.
        Assert.Equal(-1, controller.GetUserCurrentLevel());

        var main = device.Dynamic.GetMainCharacter()!;
        var statics = device.Resolve<IGameStaticModel>();
        var character = device.Resolve<CharacterFactory>().Create(statics.GetCharacter(main.templateId!)!, main);
        // The key must be this prefix followed by the user id, or the controller does not find the
        // character.
        device.Resolve<IWarehouse<Character>>().Register(UserController.MainCharacterPrefix + device.User.id_user, character);

        Assert.Equal(main.level.Value, controller.GetUserCurrentLevel());
    }

    [Fact]
    public void Holding_exactly_the_price_converts_nothing()
    {
        var (device, controller) = Start();
        using var _ = device;
        var price = device.Resolve<BuildingSystem>().GetPremiumForResource("gold", 100);
        device.User.resources["gems"] = new ReactiveProperty<int>(price);
        // Counted beforehand so that calls already started are left out of the comparison below.
        var sent = device.Harness.Events.OfType<CallStartedEvent>().Count();

        // A balance equal to the price is refused, so the premium held has to exceed it.
        Assert.False(controller.ConvertResourcesFromPremium("gems", "gold", 100));
        device.Harness.RunFrames(3);

        Assert.Equal(price, controller.GetResourceAmount("gems"));
        Assert.Equal(sent, device.Harness.Events.OfType<CallStartedEvent>().Count());
    }

    [Fact]
    public void A_conversion_applies_at_once_and_a_server_refusal_asks_for_a_restart()
    {
        var (device, controller) = Start();
        using var _ = device;
        var price = device.Resolve<BuildingSystem>().GetPremiumForResource("gold", 100);
        // One gem above the price is the smallest balance that converts; it leaves 1 gem, and gold
        // goes from 10 to 110.
        device.User.resources["gems"] = new ReactiveProperty<int>(price + 1);
        // Empties the server's gem balance so that the two sides disagree. The debit is skipped
        // when nothing is held.
        _server.Transaction(tx =>
        {
            var wallet = _server.Service<Wallet>();
            var held = wallet.Balance(tx, device.User.id_user, "gems");
            if (held > 0)
                wallet.Debit(tx, device.User.id_user, "gems", held, 0, "test", _server.Clock.Now);
            return 0;
        });
        var syncErrors = new List<int>();
        device.Harness.Bus.SubscribeToGlobalBus<SyncErrorEvent>(e => syncErrors.Add(((SyncErrorEvent)e).ErrorCode));

        Assert.True(controller.ConvertResourcesFromPremium("gems", "gold", 100));
        // Checked before any further frame is run, which shows that the amounts change without
        // waiting for the server.
        Assert.Equal((1, 110), (controller.GetResourceAmount("gems"), controller.GetResourceAmount("gold")));

        // The server holds none of the gems this device believes in, so it refuses.
        device.RunUntil(() => syncErrors.Count > 0);
        Assert.Equal([ErrorCodes.UserResourcePremiumNotFound], syncErrors);
    }
}

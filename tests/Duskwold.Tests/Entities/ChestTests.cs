/*
 * Runs ChestSystem against a local server, covering the checks it makes before sending a call, the
 * server's own refusals, and the price of skipping the wait. Hold plants the same chest in the
 * server's table and in the client's state, so both sides agree unless a test changes one of them.
 * Outcome then runs an operation and steps frames until one of its callbacks has answered. Times
 * are offsets from the server's clock, which the device's clock is set from when it is created.
 */
using Duskwold.Engine.Injection;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Entities.Gacha;
using Duskwold.Server.Model;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.Tests.Entities;

/// <summary>Chest pre-checks over their time windows, and chests opening on the local server.</summary>
public class ChestTests : IAsyncLifetime
{
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private sealed class ChestBindings : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance(new BuildingsController { resources = new PinnedPremiumWarehouse("gems") }).AsSingle();
            Container.Bind<IWarehouse<ChestModel>>().To<DataWarehouse<ChestModel>>().AsSingle();
            Container.Bind<ChestSystem>().AsSingle();
        }
    }

    private EntityClient Device()
    {
        var device = new EntityClient(_server, new ChestBindings());
        // The warehouse is bound without its resources, so they are loaded here, once the
        // EntityClient constructor has finished the login. Prices and resource checks need them.
        device.Resolve<BuildingsController>().resources.InitWithArray(device.Resolve<IGameStaticModel>().GetResourcesArray());
        return device;
    }

    private static DateTime At(long unix) => DateTime.UnixEpoch.AddSeconds(unix);

    /// <summary>
    /// Writes the row straight into the server's store and mirrors it on the client. Free and
    /// player chests live in separate client collections, so a free one returns early.
    /// </summary>
    private void Hold(EntityClient device, string id, bool free, bool opening, long start, long finish)
    {
        _server.Transaction(tx => tx.Execute(
            "INSERT INTO chests (id, id_user, template_id, is_free, is_opening, start_open, finish_open) VALUES (@p0, @p1, 'BOX', @p2, @p3, @p4, @p5)",
            id, device.User.id_user, free ? 1 : 0, opening ? 1 : 0, start, finish));
        var state = new ChestDynamicModel { id = id, templateId = "BOX", isOpening = opening, startOpenTime = At(start), finishOpenTime = At(finish) };
        if (free)
        {
            device.Dynamic.SetFreeChest(id, state);
            return;
        }
        device.Dynamic.SetPlayerChest(id, state);
        var model = new ChestModel();
        // A player chest also gets a model in the warehouse, which is where the price test finds
        // it. Its 600 seconds are the full opening time, independent of the stored start and
        // finish.
        model.Init(state, new ChestStaticModel { id = "BOX", time_to_open = 600 });
        device.Resolve<IWarehouse<ChestModel>>().Register(id, model);
    }

    /// <summary>
    /// Success is held as 0 while waiting, because null means no answer yet, and is turned back
    /// into null on return. A refusal therefore has to carry a code other than 0 to be told apart
    /// from success.
    /// </summary>
    private static int? Outcome(EntityClient device, Action<ChestSystem.OnChestSuccess, ChestSystem.OnChestError> operation)
    {
        int? code = null;
        operation(_ => code = 0, error => code = error);
        device.RunUntil(() => code != null);
        return code == 0 ? null : code;
    }

    /// <summary>
    /// The offsets are seconds from now. A normal finish needs an opening chest whose finish has
    /// come, so one second early is refused. An instant finish needs now to lie inside the window:
    /// a finish at offset 0 is already over, and a start at offset 1 has not begun. Opening at once
    /// needs a chest that is not yet opening. A finish 100000 seconds away costs more gems than the
    /// player has.
    /// </summary>
    [Theory]
    [InlineData("finish", true, -10, 0, null)]
    [InlineData("finish", true, -10, 1, ErrorCodes.ChestsInvalidTime)]
    [InlineData("finish", false, 0, 0, ErrorCodes.ChestsInvalidState)]
    [InlineData("finish free", true, -10, 0, null)]
    [InlineData("finish free", true, -10, 1, ErrorCodes.ChestsInvalidTime)]
    [InlineData("finish free", false, 0, 0, ErrorCodes.ChestsInvalidState)]
    [InlineData("instant finish", true, -10, 0, ErrorCodes.ChestsInvalidTime)]
    [InlineData("instant finish", true, 1, 60, ErrorCodes.ChestsInvalidTime)]
    [InlineData("instant finish", true, -10, 100000, ErrorCodes.ChestsNotEnoughResources)]
    [InlineData("open at once", true, -10, 10, ErrorCodes.ChestsInvalidState)]
    [InlineData("open at once", false, 0, 100000, ErrorCodes.ChestsNotEnoughResources)]
    [InlineData("unknown", false, 0, 0, ErrorCodes.ChestsInvalidInstanceId)]
    public void A_chest_the_server_would_refuse_is_refused_with_its_code(string operation, bool opening, int startOffset, int finishOffset, int? expected)
    {
        using var device = Device();
        var now = _server.Clock.Now;
        var free = operation == "finish free";
        Hold(device, "c1", free, opening, now + startOffset, now + finishOffset);
        var chests = device.Resolve<ChestSystem>();
        // Logging in has already made calls, so the count is taken here and compared after the
        // operation.
        var sent = device.Harness.Events.OfType<CallStartedEvent>().Count();
        var code = Outcome(device, (ok, fail) =>
        {
            switch (operation)
            {
                case "finish": chests.FinishOpen("c1", "c1", ok, fail); break;
                case "finish free": chests.FinishOpenFree("c1", ok, fail); break;
                case "instant finish": chests.FinishOpenInstantly("c1", "c1", ok, fail); break;
                case "open at once": chests.OpenInstantly("c1", "c1", ok, fail); break;
                default: chests.FinishOpen("nope", "nope", ok, fail); break;
            }
        });
        // Finishing at exactly the finish time passes every check; the server rolls the chest's (empty) gacha.
        Assert.Equal(expected, code);
        // A call goes out just when success is expected, which shows that the refusals come from
        // the client's own checks.
        Assert.Equal(expected == null, device.Harness.Events.OfType<CallStartedEvent>().Count() > sent);
        // A finished chest leaves the client's state; a refused one stays there.
        Assert.Equal(expected == null, (free ? device.Dynamic.GetFreeChest("c1") : device.Dynamic.GetPlayerChest("c1")) == null);
    }

    [Fact]
    public void A_started_opening_arrives_from_the_server_and_a_refused_finish_leaves_the_chest()
    {
        using var device = Device();
        Hold(device, "c1", false, false, 0, 0);
        var chests = device.Resolve<ChestSystem>();
        int? refused = null;
        var started = false;
        chests.StartOpen("c1", () => started = true, code => refused = code);
        // Waiting for either callback lets a refusal fail the assertion below with its code
        // instead of running out of frames.
        device.RunUntil(() => started || refused != null);
        Assert.Null(refused);
        Assert.True(device.Dynamic.GetPlayerChest("c1")!.isOpening);

        // The client believes the time is up; the server does not, and any failed call reaches the caller as 2.
        var state = device.Dynamic.GetPlayerChest("c1")!;
        state.finishOpenTime = At(_server.Clock.Now - 5);
        // The client's finish now lies 5 seconds back and the server's 600 ahead, so the client's
        // check passes and the refusal has to come from the server.
        _server.Transaction(tx => tx.Execute("UPDATE chests SET finish_open = @p0 WHERE id = 'c1'", _server.Clock.Now + 600));
        Assert.Equal(ErrorCodes.ResultCallError, Outcome(device, (ok, fail) => chests.FinishOpen("c1", "c1", ok, fail)));
        Assert.NotNull(device.Dynamic.GetPlayerChest("c1"));
    }

    [Fact]
    public void Prices_follow_the_time_left_and_a_waiting_chest_shows_its_full_time()
    {
        using var device = Device();
        var now = _server.Clock.Now;
        Hold(device, "c1", false, false, 0, now - 50);
        var chests = device.Resolve<ChestSystem>();
        var model = device.Resolve<IWarehouse<ChestModel>>().Find("c1")!;
        // The chest is not opening, so the time left is the model's 600 seconds and the stored
        // finish is ignored.
        Assert.Equal(TimeSpan.FromSeconds(600), chests.GetOpenTimeLeft(model));
        // its price as a chest shows it is that of its full time, though the stored finish has passed
        var price = chests.GetOpenInstantlyPriceQuantity(model, out var full);
        Assert.Equal((TimeSpan.FromSeconds(600), chests.GetOpenInstantlyPriceQuantity(TimeSpan.FromSeconds(600))), (full, price));
        Assert.True(price > 0);
        // Given the state instead of the model, the price follows the stored finish. That is 50
        // seconds past, so the time left is negative and the price stops at 0.
        Assert.Equal(0, chests.GetOpenInstantlyPriceQuantity(model.data, out var left));
        Assert.True(left < TimeSpan.Zero);
        device.User.resources["gems"].Value = 0;
        // With a price of 0 even an empty gem balance is enough.
        Assert.True(chests.ValidateResources(model.data));
        Assert.Equal("gems", chests.GetOpenInstantlyPriceResource());
    }
}

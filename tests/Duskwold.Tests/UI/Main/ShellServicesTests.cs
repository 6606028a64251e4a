/*
 * Covers two small shell services: the registry of world indicators and the selection lock of the
 * UI. The registry test walks one instance through its whole life, before Initialize, between
 * Initialize and Dispose, and after Dispose, so its steps depend on each other's order. The lock
 * test changes the selection fake both directly and through Select2dUIService, and checks that the
 * two agree.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.UI.Main;

public sealed class ShellServicesTests
{
    private sealed class Indicator(eWorldIndicatorType type) : IWorldIndicator
    {
        public int Refreshes { get; private set; }

        public eWorldIndicatorType IndicatorType => type;

        public void Enable()
        {
        }

        public void Disable()
        {
        }

        /// <summary>
        /// Counting calls lets the test tell a refresh that was passed on from one that the
        /// registry dropped.
        /// </summary>
        public void Refresh() => Refreshes++;
    }

    /// <summary>
    /// Holds one name and knows nothing of owners: a later Lock replaces the earlier name, and
    /// Unlock clears whichever is set.
    /// </summary>
    private sealed class Selection : ISelect2dService
    {
        public string ObjectNameFilter { get; private set; } = "";

        public void Lock(string objectName) => ObjectNameFilter = objectName;

        public void Unlock() => ObjectNameFilter = "";
    }

    private static WorldIndicatorsService Registry()
    {
        var container = new DiContainer();
        container.Bind<IWorldIndicatorEventsEmitter>().To<WorldIndicatorEventsEmitter>().AsSingle();
        container.Bind<WorldIndicatorsService>().AsSingle();
        return container.Resolve<WorldIndicatorsService>();
    }

    [Fact]
    public void The_registry_keeps_each_indicator_once_in_order_and_only_between_initialise_and_dispose()
    {
        var registry = Registry();
        var early = new Indicator(eWorldIndicatorType.Building);
        // Before Initialize a registration is ignored and a refresh does not reach the indicator,
        // so both the list and the counter stay empty.
        registry.RegisterIndicator(early);
        registry.RefreshIndicator(early);
        Assert.Empty(registry.Indicators);
        Assert.Equal(0, early.Refreshes);

        registry.Initialize();
        var building = new Indicator(eWorldIndicatorType.Building);
        var room = new Indicator(eWorldIndicatorType.CastleRoom);
        registry.RegisterIndicator(building);
        registry.RegisterIndicator(room);
        // Registering building a second time must neither add an entry nor move it behind room.
        // Indicator has no equality of its own, so the lists are compared by reference.
        registry.RegisterIndicator(building);
        Assert.Equal([building, room], registry.Indicators);
        Assert.Equal([room], registry.FindIndicators(i => i.IndicatorType == eWorldIndicatorType.CastleRoom));
        registry.RefreshIndicator(room);
        Assert.Equal(1, room.Refreshes);
        registry.UnRegisterIndicator(building);
        Assert.Equal([room], registry.Indicators);

        // Room is still registered at this point, so the empty list below shows that Dispose
        // clears what was there as well as refusing the new registration.
        registry.Dispose();
        registry.RegisterIndicator(building);
        Assert.Empty(registry.Indicators);
        Assert.Empty(registry.FindIndicators(_ => true));
    }

    /// <summary>
    /// The last row is the service's own lock id and the others belong to someone else; Unlock has
    /// to end them all alike.
    /// </summary>
    [Theory]
    [InlineData("#NAVIGATION_SELECTION_LOCK#")]
    [InlineData("TOOLTIP")]
    [InlineData(Select2dUIService.UI_SELECT_LOCK_ID)]
    public void Unlocking_ends_any_lock_whoever_took_it(string owner)
    {
        var selection = new Selection();
        var container = new DiContainer();
        container.Bind<ISelect2dService>().FromInstance(selection).AsSingle();
        container.Bind<Select2dUIService>().AsSingle();
        var service = container.Resolve<Select2dUIService>();
        Assert.False(service.IsLocked);

        // The lock is taken on the selection itself, behind the service's back. IsLocked and
        // LockedElementName must therefore read the selection's filter; a flag kept inside the
        // service would miss this lock.
        selection.Lock(owner);
        Assert.True(service.IsLocked);
        Assert.Equal(owner, service.LockedElementName);
        service.Unlock();
        Assert.False(service.IsLocked);
        Assert.Equal("", service.LockedElementName);

        service.Lock();
        Assert.Equal(Select2dUIService.UI_SELECT_LOCK_ID, selection.ObjectNameFilter);
    }
}

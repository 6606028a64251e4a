using Duskwold.Modules.Castle.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Castle.Services;

/// <summary>Carries castle events to saving, the tithe offer, the HUD after a move and everyone who follows the rooms' tiers.</summary>
public sealed class CastleEventsEmitter(ISaveService save, ITitheOffer tithe, Engine.Injection.DiContainer container) : ICastleEventsListener
{
    // The HUD is built after the modules; without it (a scene without the UI) a move shows nothing.
    [Inject(Optional = true)] private ICastleMainScreen? _mainScreen = null;

    private List<ICastleRoomObserver>? _observers;

    private List<ICastleRoomObserver> Observers => _observers ??= container.ResolveAll<ICastleRoomObserver>();

    public bool OnTitheReady(int days) => tithe.Offer(days);

    public void OnTitheCompleted() => save.Save();

    public void OnBeforeCastleEnter()
    {
    }

    public void OnAfterCastleEnter()
    {
        save.Save();
        _mainScreen?.ShowMainMenu();
    }

    public void OnBeforeCastleLeft()
    {
    }

    public void OnAfterCastleLeft()
    {
        save.Save();
        _mainScreen?.ShowMainMenu();
    }

    public void OnCastleRoomsLoaded(IReadOnlyList<ICastleRoomController> rooms)
    {
        foreach (var room in rooms)
        {
            Notify(room);
        }
    }

    public void OnRoomLevelUpStarted(ICastleRoomController room) => save.Save();

    public void OnRoomLeveledUp(ICastleRoomController room, bool hasBeenAccelerated)
    {
        Notify(room);
        save.Save();
    }

    private void Notify(ICastleRoomController room)
    {
        foreach (var observer in Observers)
        {
            observer.OnRoomTierChanged(room);
        }
    }
}

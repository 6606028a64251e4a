using Duskwold.Modules.Castle.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Castle.Services;

/// <summary>Carries castle events to saving, the tithe offer and everyone who follows the rooms' tiers.</summary>
public sealed class CastleEventsEmitter(ISaveService save, ITitheOffer tithe, Engine.Injection.DiContainer container) : ICastleEventsListener
{
    private List<ICastleRoomObserver>? _observers;

    private List<ICastleRoomObserver> Observers => _observers ??= container.ResolveAll<ICastleRoomObserver>();

    public bool OnTitheReady(int days) => tithe.Offer(days);

    public void OnTitheCompleted() => save.Save();

    public void OnBeforeCastleEnter()
    {
    }

    public void OnAfterCastleEnter() => save.Save();

    public void OnBeforeCastleLeft()
    {
    }

    public void OnAfterCastleLeft() => save.Save();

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

using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Modules.VillagersWorld.Services;

/// <summary>
/// A villager's life in the city: leave the spawn point at once, walk to a random slot (an entrance, or an idle
/// spot nobody holds), loiter 3 to 7 s at idle spots, and fade out at an entrance. With no slot to go to, or a
/// path that cannot be walked, the villager leaves.
/// </summary>
public sealed class VillagerMainBehaviour(VillagerController villager, ISlotsSystem slotsSystem, IRandom random, Log log) : IVillagerBehaviour
{
    public const float MIN_IDLE_TIME = 3f;
    public const float MAX_IDLE_TIME = 7f;

    private float _idleTime;
    private SlotData _assignedSlot;

    public eVillagerMainState State { get; private set; }

    public void OnSpawn()
    {
        _idleTime = 0;
        State = eVillagerMainState.IDLE;
        if (villager.View is { } view) view.Speed = view.MovementSpeed;
    }

    public void Tick(float deltaTime)
    {
        if (villager.View is null || State != eVillagerMainState.IDLE) return;
        _idleTime -= deltaTime;
        if (_idleTime <= 0) HeadTowardsTarget();
    }

    private void HeadTowardsTarget()
    {
        slotsSystem.FreeSlot(_assignedSlot);
        var next = slotsSystem.FindAnyRandomSlotSafe(SlotContexts.Main, _assignedSlot.Id);
        if (next.IsEmpty)
        {
            // nowhere to go: leave rather than stand holding nothing
            _assignedSlot = default;
            PendingDespawn();
            return;
        }
        slotsSystem.LockSlot(next.Context!, next.Id);
        _assignedSlot = next;
        State = eVillagerMainState.HEADING_TOWARDS_TARGET;
        villager.MoveTo(next.Position);
    }

    public void OnTargetPointReached()
    {
        switch (_assignedSlot.Type)
        {
            case eSlotType.ENTRANCE:
                PendingDespawn();
                break;
            case eSlotType.IDLE:
                State = eVillagerMainState.IDLE;
                _idleTime = random.Range(MIN_IDLE_TIME, MAX_IDLE_TIME);
                break;
            default:
                // a slot of another kind is no place to stay: leave, so the villager does not stand there for ever
                log.Error($"could not handle slotType = {_assignedSlot.Type}");
                PendingDespawn();
                break;
        }
    }

    public void OnNavigationError() => PendingDespawn();

    public void OnDispose() => slotsSystem.FreeSlot(_assignedSlot);

    private void PendingDespawn()
    {
        villager.ShouldBeDisposed = true;
        State = eVillagerMainState.PENDING_DESPAWN;
        villager.View?.FadeOut();
    }
}

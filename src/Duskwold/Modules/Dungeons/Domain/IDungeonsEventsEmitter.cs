
/*
 * Declares one notification for each kind of change in a run, with the run, room or blessing
 * concerned passed as arguments.
 */
namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>Everything a run's changes cause outside the run: reports, saves, open screens, the stored formation.</summary>
public interface IDungeonsEventsEmitter
{
    void OnDungeonStarted(string dungeonId);

    /// <summary>
    /// The earlier state comes as its own argument, so the receiver need not rely on the model
    /// still holding it.
    /// </summary>
    void OnDungeonLeft(IDungeonController dungeon, eDungeonState stateBeforeLeaving);

    void OnRoomStarted(IDungeonController dungeon, IDungeonRoomModel room);

    void OnRoomCompleted(IDungeonController dungeon, IDungeonRoomModel room, bool isCompleted);

    /// <summary>
    /// The room may be null, just as the controller's Defeat accepts none.
    /// </summary>
    void OnPlayerDefeated(IDungeonController dungeon, IDungeonRoomModel? room);

    void OnBlessingActivated(IDungeonController dungeon, IDungeonBlessingController blessing);

    /// <summary>
    /// Unlike the activation call, this one does not pass the run the blessing belonged to.
    /// </summary>
    void OnBlessingFinished(IDungeonBlessingController blessing);

    void OnSkillCheckSuccess(IDungeonController dungeon, IDungeonRoomSkillCheckModel room);

    void OnSkillCheckFailure(IDungeonController dungeon, IDungeonRoomSkillCheckModel room);

    void OnHeroesAssigned(IReadOnlyList<string> heroIds);

    void OnBlessingReceived(string blessingId, bool free);

    void OnBlessingRefused();

    void OnSlotPurchased(string slotId);
}

using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>The action side of the dungeon screens. It keeps no state; refusals are logged and change nothing.</summary>
public interface IDungeonsUIService
{
    /// <summary>Enters the room by its type (a battle, or the treasure, door or skill-check popup); the first room of a run offers to heal the party first.</summary>
    void TryEnterRoom(string dungeonId, string roomId);

    /// <summary>Takes the party into a run that has not left its entrance yet.</summary>
    void AssignHeroes(string dungeonId, IReadOnlyList<string> heroIds);

    /// <summary>Adds a hero in a bought extra place; answers whether it joined.</summary>
    bool AddHero(string dungeonId, string heroId);

    /// <summary>Tries a pending skill check once with the hero; <paramref name="state"/> is the room's check state after it.</summary>
    bool AttemptAndCompleteSkillCheckRoom(string dungeonId, string roomId, string heroId, out eSkillCheckState state);

    float GetSuccessChance(string dungeonId, string roomId, string heroId);

    bool CompleteRoom(string dungeonId, string roomId);

    /// <summary>The banner template a room popup shows for a banner id (the first template when none has that id).</summary>
    DungeonRoomBanner? GetDungeonRoomBanner(string bannerId);

    /// <summary>
    /// Opens a door: pays its costs and completes the room, answering whether it did. The room is checked before
    /// anything is paid, and a completion refused after the payment gives the payment back.
    /// </summary>
    Task<bool> OpenDoor(string dungeonId, string roomId, CancellationToken token);

    /// <summary>Closes a run that ended: its loot goes to the reward screens and the dungeon's point is finalised.</summary>
    void FinalizeDungeon(string dungeonId, Action? onClosed);

    /// <summary>Leaving a run closes it exactly as finishing it does.</summary>
    void LeaveDungeon(string dungeonId, Action? onClosed);

    void AddBlessing(string dungeonId, string blessingId);

    /// <summary>Pays a new draw of a room's blessings in monster eyes; false when it was not paid.</summary>
    Task<bool> PayBlessingsReroll(int cost, CancellationToken token);

    void IncreaseRerollCount(string dungeonId);

    void OnBlessingReceived(string blessingId, bool free);

    void OnBlessingRefused();

    /// <summary>Buys the extra party place's in-game pack through the shop's purchase; once bought, it is counted and
    /// <paramref name="onPurchased"/> runs.</summary>
    void PurchaseHeroSlot(string inGameId, Action onPurchased);

    void OnBlessingSelectionShown(bool isVideo);
}

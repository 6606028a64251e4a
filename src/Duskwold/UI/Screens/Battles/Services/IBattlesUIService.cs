using System.Numerics;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>
/// The action side of the battle screens: the battle's phase, time and deploy limits read live, and every player
/// action passed on to the battle (deploying, the automatic deploy, the start, the speed, leaving, the next battle).
/// </summary>
public interface IBattlesUIService
{
    eBattlePhase Phase { get; }

    float BattleTimescale { get; }

    /// <summary>Seconds left while the fight runs; 0 in every other phase.</summary>
    float BattleRemainingTime { get; }

    bool HasBattleStarted { get; }

    /// <summary>What the camera shows of the battlefield (its hexes and their margins); none while no field is built.</summary>
    Duskwold.Engine.World.Bounds? FieldArea { get; }

    bool IsExitingBattle { get; }

    bool CanDeployMoreHeroes { get; }

    bool HasDeployedAnyUnit { get; }

    void SetBattleTimescale(float timescale);

    /// <summary>The unit's name, "???" for an id the catalogue lacks.</summary>
    string GetUnitNameLocalized(string unitId);

    string GetTagLocalized(string tag);

    /// <summary>
    /// The unit's own tags in their order, as a barracks shows them beside the unit, each lit where a unit type of the
    /// event battle's enemy is weak to it; none for an unknown unit.
    /// </summary>
    IEnumerable<TagUIModel> GetRecruitmentUnitTags(string unitId, string buildingId);

    void ShowEventBattleResultPopup(bool playerWon, BattleContext battleContext);

    void ShowDungeonBattleResultPopup(bool playerWon, BattleContext battleContext);

    /// <summary>Enters the running event's current battle; without one nothing is entered.</summary>
    void EnterEventBattle();

    void ExitBattle();

    /// <summary>
    /// Offers the blessings a won dungeon room grants, over the battlefield; <paramref name="onClosed"/> runs once the
    /// choice has closed, whether a blessing was taken or not (at once when there is nothing to offer).
    /// </summary>
    void OfferDungeonRoomBlessings(string dungeonId, string roomId, Action onClosed);

    void DeployTroop(string troopId);

    void DeployHero(string heroId);

    void RemoveHeroFromBattle(string heroId);

    void SpawnUnitsAutomaticallyInBattle();

    void StartBattle();

    /// <summary>The running event's current battle; <see cref="eBattleType.Unknown"/> when no event runs or it has no battle.</summary>
    BattleContext GetEventBattleContext();

    /// <summary>Sets the field up again for the context under the battle transition, with the player's last formation.</summary>
    Task ResetBattlegroundAsync(BattleContext battleContext, CancellationToken ct);

    /// <summary>The unit's information on that side of the current battle; null for an id the catalogue lacks.</summary>
    UnitInfoUIModel? GetUnitInfoUIModel(string unitId, bool isAlly, BattleContext battleContext);

    /// <summary>Where the previewed unit figure stands in the world, for the camera of the preview.</summary>
    Vector3 UnitRenderPoint { get; }

    /// <summary>Shows that unit's figure alone in the preview.</summary>
    void SetUnitRender(string unitId);

    /// <summary>The speed button's options in their configured order; entries that are no number are skipped.</summary>
    IReadOnlyList<IBattleSpeedWidgetUIModel> GetSpeedMultiplierWidgetModels();
}

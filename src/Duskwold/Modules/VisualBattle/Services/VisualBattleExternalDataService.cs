/*
 * Answers four questions about a battle by switching on its type. Dungeon answers for duration and
 * scene go through Room, which needs both the context's source id and its room parameter; event
 * answers read the battle system's current battle and ignore the source id. Missing data comes
 * back as 0 or null instead of an exception, so callers have to handle those values.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>A battle's length, deployment limits and scene: from the current event battle or from the dungeon room.</summary>
public sealed class VisualBattleExternalDataService : IVisualBattleExternalDataService
{
    /// <summary>
    /// A fixed cap for every dungeon battle; the room is not consulted for it.
    /// </summary>
    public const int DungeonMaxHeroes = 999;

    [Inject] private IBattleSystem _battleSystem = null!;
    [Inject] private IDungeonsSystem _dungeonsSystem = null!;
    [Inject] private Log _log = null!;

    public float GetBattleDuration(BattleContext context)
    {
        switch (context.BattleType)
        {
            case eBattleType.Dungeon:
                return Room(context) is { } room ? _dungeonsSystem.GetBattleDurationForRoomType(room.RoomType) : 0f;
            case eBattleType.Event:
                return CurrentEventBattle() is { } battle ? battle.Duration : 0f;
            default:
                return Unhandled(context, "unhandled battle type = {0}");
        }
    }

    public int GetBattleMaxDeployableHeroCount(BattleContext context) => context.BattleType switch
    {
        eBattleType.Dungeon => DungeonMaxHeroes,
        eBattleType.Event => CurrentEventBattle()?.MaxHeroes ?? 0,
        _ => Unhandled(context, "unhandled battle type = {0}"),
    };

    /// <summary>
    /// Zero keeps dungeon battles to heroes alone, while int.MaxValue means an event battle sets no
    /// practical limit on troops.
    /// </summary>
    public int GetBattleMaxDeployableTroopsCount(BattleContext context) => context.BattleType switch
    {
        eBattleType.Dungeon => 0,
        eBattleType.Event => int.MaxValue,
        _ => Unhandled(context, "unhandled battle type = {0}"),
    };

    public string? GetBattleSceneId(BattleContext context)
    {
        switch (context.BattleType)
        {
            // The cast yields null both when the room is missing and when it is a kind of room
            // that carries no battle scene.
            case eBattleType.Dungeon: return (Room(context) as IDungeonRoomBattleModel)?.BattleScene;
            // Reads the current battle directly and not through CurrentEventBattle, so a missing
            // battle gives null without an error in the log.
            case eBattleType.Event: return _battleSystem.CurrentBattle?.Model.StaticModel.VisualSceneId;
            default:
                Unhandled(context, "unhandled battleType = {0}");
                return ScenesConstants.BATTLE_SCENE_VISUAL_1_ID;
        }
    }

    private IBattleStaticModel? CurrentEventBattle()
    {
        if (_battleSystem.CurrentBattle?.Model.StaticModel is { } battle) return battle;
        _log.Error("no active battle!");
        return null;
    }

    private IDungeonRoomModel? Room(BattleContext context) =>
        _dungeonsSystem.Find(context.SourceId) is { } dungeon && context.GetSourceParameter(VisualBattleEnemyArmyDeployService.ROOM_ID_PARAMETER) is { } roomId
            ? dungeon.Model.FindRoom(roomId)
            : null;

    /// <summary>
    /// Returns 0 so that it can serve as the value of a switch arm; GetBattleDuration widens it to
    /// a float, and GetBattleSceneId uses only the logging.
    /// </summary>
    private int Unhandled(BattleContext context, string format)
    {
        _log.Error(string.Format(CultureInfo.InvariantCulture, format, context.BattleType));
        return 0;
    }
}

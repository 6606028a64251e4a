/*
 * Lists the moments at which a combat skill can fire; three wipe and kill triggers carry a Global
 * suffix that sets them apart from their OnEnemy counterparts.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

public enum eCombatSkillTrigger
{
    None = 0,
    Passive = 1,
    TimeElapsed = 2,
    OnBattleStart = 3,
    PreAttack = 4,
    PreHit = 5,
    OnHit = 6,
    OnEnemyKilled = 7,
    OnUnitKilledGlobal = 8,
    OnEnemyWiped = 9,
    OnUnitWipedGlobal = 10,
    OnUnitWillBeWipedGlobal = 11,
    OnAttackReceived = 12,
    OnDamageTaken = 13,
}

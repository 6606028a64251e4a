namespace Duskwold.Modules.Battles.Domain;

/// <summary>Names the battle that follows a win, when there is one.</summary>
public interface INextBattleHandler
{
    bool TryRequestNextBattle(out string nextBattleId);
}

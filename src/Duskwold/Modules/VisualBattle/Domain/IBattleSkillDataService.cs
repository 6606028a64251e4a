using Duskwold.Engine.Assets;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>What the battle views show of a combat skill.</summary>
public interface IBattleSkillDataService
{
    Sprite? GetSkillIcon(string skillId);
}

namespace Duskwold.UI.Shell.Ports;

/// <summary>Fills a battle skill's description (implemented by the battle screens, read by the hero screens too) ("{uses}", "{cooldown}", "{applicators.1.damages}"…) from its combat skill row.</summary>
public interface IBattleSkillDescriptionService
{
    /// <summary>One level's text with each value that changes at the next level written as old, arrow, new; "???" without both rows.</summary>
    string GetDescriptionWithDelta(string langEntry, string battleSkillId, string nextBattleSkillId);

    /// <summary>One level's text; "???" when the skill has no row.</summary>
    string GetDescription(string langEntry, string battleSkillId);
}

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>A condition's kind and argument, for the static test on a template before the battle.</summary>
public readonly record struct SkillConditionSimple(string Condition, string Parameter);

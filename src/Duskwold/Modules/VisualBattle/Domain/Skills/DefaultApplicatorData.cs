namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>The arguments of an applicator id outside the table: none.</summary>
public sealed class DefaultApplicatorData : ApplicatorData;

/*
 * Gives the Link id its own argument class, adding no arguments.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Skills;

public sealed class LinkApplicatorData : ApplicatorData;

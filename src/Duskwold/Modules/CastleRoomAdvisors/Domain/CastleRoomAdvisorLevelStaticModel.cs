namespace Duskwold.Modules.CastleRoomAdvisors.Domain;

/// <summary>One rung of an advisor's ladder: the room tier and hero attribute it asks for, and its bonus.</summary>
public sealed record CastleRoomAdvisorLevelStaticModel(int Index, int RequiredAttributeLevel, int RequiredRoomTier, float Bonus);

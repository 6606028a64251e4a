namespace Duskwold.Modules.Witch.Domain;

/// <summary>A raid whose loot is multiplied by the reading.</summary>
public interface IWitchRewardAttackController : IWitchRewardController;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>Makes the controller of a reading's reward kind; none for an unknown kind.</summary>
public interface IWitchRewardControllerFactory
{
    IWitchRewardController? CreateRewardController(IWitchRewardModel model);
}

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

public interface IGameplayFeaturesUIService
{
    bool IsWitchUnlocked { get; }
}

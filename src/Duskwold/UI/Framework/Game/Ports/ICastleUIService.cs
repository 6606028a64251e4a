namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

public interface ICastleUIService
{
    bool IsCastlePhase { get; }
}

using Duskwold.Game.VersionCompensation.Domain;

namespace Duskwold.Game.VersionCompensation;

public interface IVersionCompensationRepository
{
    /// <summary>A new static model for every configured version, each time the sequence is walked.</summary>
    IEnumerable<IVersionCompensationStaticModel> StaticModels { get; }
}

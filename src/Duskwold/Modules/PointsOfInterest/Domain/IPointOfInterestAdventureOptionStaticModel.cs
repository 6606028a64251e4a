using Duskwold.Framework.Shared;

namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointOfInterestAdventureOptionStaticModel
{
    /// <summary>The attribute the option tests.</summary>
    eHeroAttribute RequiredHeroAttribute { get; }
}

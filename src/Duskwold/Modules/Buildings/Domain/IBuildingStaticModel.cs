using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>One building's configuration.</summary>
public interface IBuildingStaticModel
{
    string Id { get; }

    /// <summary>The resources category of the row (what the currency texts group buildings by).</summary>
    string ResourcesCategory { get; }

    eBuildingType Type { get; }
}

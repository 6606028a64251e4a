using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Cities.Domain;

/// <summary>The rows of the cities the content ships with, for a configuration that has none.</summary>
public interface IDefaultCityRows
{
    IReadOnlyList<DuskwoldCityGameStaticModel> Rows { get; }
}

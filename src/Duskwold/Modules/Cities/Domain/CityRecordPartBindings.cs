using Duskwold.Engine.Injection;

namespace Duskwold.Modules.Cities.Domain;

public static class CityRecordPartBindings
{
    /// <summary>Makes a feature's part of the city record known to the cities module.</summary>
    public static void BindCityRecordPart<T>(this DiContainer container) where T : ICityRecordPart =>
        container.Bind<ICityRecordPart>().To<T>().AsSingle();
}

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>An event template of the configuration.</summary>
public interface IRotatingEventStaticModel
{
    string Id { get; }

    string CityId { get; }

    /// <summary>The event battles' ids, in the order they are fought.</summary>
    IReadOnlyList<string> Battles { get; }
}

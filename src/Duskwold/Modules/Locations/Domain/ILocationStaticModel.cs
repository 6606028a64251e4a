namespace Duskwold.Modules.Locations.Domain;

/// <summary>A location as the configuration makes it: its id and the name of its icon sprite.</summary>
public interface ILocationStaticModel
{
    string Id { get; }

    string Icon { get; }
}

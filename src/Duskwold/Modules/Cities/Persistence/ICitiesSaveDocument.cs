namespace Duskwold.Modules.Cities.Persistence;

/// <summary>What the cities read of a save document before it is loaded: their own sub-document.</summary>
public interface ICitiesSaveDocument
{
    DuskwoldCitiesSaveModel? Cities { get; }
}

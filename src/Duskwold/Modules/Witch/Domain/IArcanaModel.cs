namespace Duskwold.Modules.Witch.Domain;

/// <summary>A card laid in a reading.</summary>
public interface IArcanaModel
{
    string Id { get; }

    string IconId { get; }
}

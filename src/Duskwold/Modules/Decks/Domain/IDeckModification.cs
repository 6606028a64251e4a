namespace Duskwold.Modules.Decks.Domain;

/// <summary>A change of a deck's copies of one card: added when above 0, removed when below.</summary>
public interface IDeckModification
{
    string ID { get; }

    string CardName { get; }

    int Delta { get; }
}

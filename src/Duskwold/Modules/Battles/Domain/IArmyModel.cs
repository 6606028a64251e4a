namespace Duskwold.Modules.Battles.Domain;

public interface IArmyModel
{
    /// <summary>The unit ids the army holds with a positive count, in the army's own order.</summary>
    IReadOnlyList<string> UnitIds { get; }
}

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>The event chest building's screen: the building to centre on, the artifacts the chests can unlock, the chest board.</summary>
public interface IRotatingEventSpinMenuUIModel
{
    /// <summary>The first chest building of the city, found when the model is made; "???" without one.</summary>
    string GachaBuildingId { get; }

    /// <summary>One per artifact, in the artifacts' order; read once per model.</summary>
    IReadOnlyList<IRotatingEventSpinArtifactUIModel> ArtifactModels { get; }

    /// <summary>The board's opened flags, one per event chest; a new list on every read.</summary>
    IReadOnlyList<bool> ChestStates { get; }
}

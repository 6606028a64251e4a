/*
 * Adds an adventure's timers, offered options and chosen option to the state every point shares.
 * The setters are internal, so other assemblies can read this state but not change it.
 */
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

public sealed class PointOfInterestAdventureModel(IPointOfInterestAdventureStaticModel staticModel)
    : PointOfInterestModel(staticModel), IPointOfInterestAdventureModel
{
    /// <summary>
    /// The same object the base keeps as StaticModel, typed so that options and duration are
    /// reached without a cast.
    /// </summary>
    public IPointOfInterestAdventureStaticModel AdventureStaticModel { get; } = staticModel;

    public float TotalTime { get; internal set; }

    public float RemainingTime { get; internal set; }

    public string[]? Options { get; internal set; }

    IReadOnlyList<string>? IPointOfInterestAdventureModel.Options => Options;

    public string? SelectedOption { get; internal set; }
}

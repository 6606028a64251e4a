/*
 * Presents a shared permanent improvement under one building's id while holding no level of its
 * own. Checks and purchases are forwarded, so a purchase begun at one building is refused at
 * another until that payment ends. Model is the part that is specific to the building.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Improvements.Persistence;

namespace Duskwold.Modules.Improvements.Services;

/// <summary>A permanent improvement as one building shows it: checks and purchases go to the shared controller.</summary>
public sealed class ImprovementWrapperController(ImprovementController shared, string buildingId) : ImprovementControllerBase
{
    private const string NotToBeCalled = "This method shouldn't be called!";

    [Inject] private Log _log = null!;

    public override IImprovementModel Model { get; } = new ImprovementWrapperModel(shared.Model, buildingId);

    public override bool CanLevelUpNoCosts(out eImprovementCantLevelUpReason reason) => shared.CanLevelUpNoCosts(out reason);

    public override bool CanLevelUp(out eImprovementCantLevelUpReason reason, eImprovementCantLevelUpReason skipMask = eImprovementCantLevelUpReason.None) =>
        shared.CanLevelUp(out reason, skipMask);

    public override Task<bool> TryLevelUp() => shared.TryLevelUp();

    /// <summary>The shared controller is saved, never its views.</summary>
    public override ImprovementSaveModel Save()
    {
        // Logs and returns an empty record instead of throwing, so a mistaken call doesn't stop
        // the caller.
        _log.Error(NotToBeCalled);
        return new ImprovementSaveModel();
    }

    public override void Load(ImprovementSaveModel saveModel) => _log.Error(NotToBeCalled);
}

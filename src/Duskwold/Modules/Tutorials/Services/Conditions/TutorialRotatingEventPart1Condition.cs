namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>A weekly event runs: its button, from the bare village screen.</summary>
public sealed class TutorialRotatingEventPart1Condition : TutorialRotatingEventConditions
{
    public override bool ShouldStart() => IsOnVillageMainMenu() && Events.HasEvent && Events.EventController is { IsActive: true };
}

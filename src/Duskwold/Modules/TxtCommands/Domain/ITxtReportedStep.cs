namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>Marks the commands whose end counts as a step of the player's tutorial in analytics (waits, guided taps,
/// dialog lines); the others count in the step number only.</summary>
public interface ITxtReportedStep;

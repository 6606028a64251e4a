namespace Duskwold.Game.Requirements.Domain;

public interface IRequirementController
{
    IRequirementModel Model { get; }

    /// <summary><paramref name="id"/> is the id the caller asked about (the concrete improvement for an improvement's rows).</summary>
    bool IsSatisfied(string id);
}

namespace Duskwold.Modules.Chests.Domain;

/// <summary>One chest kind as the player holds it: how many, and whether one can be opened with the keys held.</summary>
public interface IChestController
{
    IChestModel Model { get; }

    /// <summary>The chest currency held, rounded to the nearest whole number (halves to even).</summary>
    int Amount { get; }

    void Initialize();

    void Dispose();

    /// <summary>At least one chest held and enough keys for it (the keys are not asked without a chest).</summary>
    bool CanOpen();
}

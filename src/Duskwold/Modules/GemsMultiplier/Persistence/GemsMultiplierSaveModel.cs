namespace Duskwold.Modules.GemsMultiplier.Persistence;

/// <summary>The seconds of the bought multiplier still to run.</summary>
public class GemsMultiplierSaveModel
{
    public float timeLeft;
}

namespace Duskwold.Modules.Builders.Domain;

/// <summary>The save record of a running build job ("job" of a building's record).</summary>
public sealed class BuildJobSaveModel
{
    public float duration;
    public float timeElapsed;
    public int speedLevel;
}

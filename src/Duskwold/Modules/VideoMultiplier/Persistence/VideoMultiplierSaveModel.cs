namespace Duskwold.Modules.VideoMultiplier.Persistence;

/// <summary>The save document's part for the video multiplier: the boost time left, in seconds.</summary>
public class VideoMultiplierSaveModel
{
    public float timeLeft;
}

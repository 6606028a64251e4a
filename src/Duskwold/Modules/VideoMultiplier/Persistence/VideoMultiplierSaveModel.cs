namespace Duskwold.Modules.VideoMultiplier.Persistence;

/// <summary>The save document's part for the video multiplier; its members belong to that module.</summary>
public class VideoMultiplierSaveModel
{
}

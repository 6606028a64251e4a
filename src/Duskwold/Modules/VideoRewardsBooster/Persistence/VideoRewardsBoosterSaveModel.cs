namespace Duskwold.Modules.VideoRewardsBooster.Persistence;

/// <summary>The save document's part for the video rewards booster; its members belong to that module.</summary>
public class VideoRewardsBoosterSaveModel
{
}

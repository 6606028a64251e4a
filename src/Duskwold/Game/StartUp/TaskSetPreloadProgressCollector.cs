using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Server.Save;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.StartUp;

/// <summary>
/// Until the save is in the game, the attribution events carry the goal of the city the local save names; the game
/// scene's <see cref="TaskSetInGameProgressCollector"/> replaces it once loaded. The file is found and
/// deciphered by the save's own settings, which the kernel, starting before any scene, knows as they are shipped.
/// </summary>
public sealed class TaskSetPreloadProgressCollector : Task
{
    [Inject] private AttributionAnalyticsProvider _attribution = null!;
    [Inject] private DataFolder _dataFolder = null!;

    protected override void DoStart()
    {
        var settings = new SaveSettings();
        var decoder = SaveCoreAdapter.GetEncoder(eSaveEncodeType.AESEncryption, settings.encodeKey, settings.encodeSalt);
        _attribution.SetProgressCollector(new DuskwoldPreloadProgressCollector(_dataFolder.Path + settings.localSaveFilePath, decoder));
        Complete();
    }
}

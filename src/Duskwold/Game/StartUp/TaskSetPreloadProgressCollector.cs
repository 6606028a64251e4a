using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Server.Save;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.StartUp;

/// <summary>
/// Until the save is in the game, the attribution events carry the goal of the city the local save names; the game
/// scene's <see cref="TaskSetAttributionProgressCollector"/> replaces it once loaded. The file is read as the save
/// service reads it, with the game's save settings where they are bound (their defaults otherwise: the kernel starts
/// before the game scene binds them).
/// </summary>
public sealed class TaskSetPreloadProgressCollector : Task
{
    [Inject] private AttributionAnalyticsProvider _attribution = null!;
    [Inject] private DataFolder _dataFolder = null!;
    [Inject(Optional = true)] private SaveSettings? _settings = null;

    protected override void DoStart()
    {
        var settings = _settings ?? new SaveSettings();
        var decoder = SaveCoreAdapter.GetEncoder(eSaveEncodeType.AESEncryption, settings.encodeKey, settings.encodeSalt);
        _attribution.SetProgressCollector(new DuskwoldPreloadProgressCollector(_dataFolder.Path + settings.localSaveFilePath, decoder));
        Complete();
    }
}

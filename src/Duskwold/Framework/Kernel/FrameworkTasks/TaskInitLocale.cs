using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Kernel.Core;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Framework.Kernel.FrameworkTasks;

/// <summary>
/// Switches the localisation to the player's language and fixes the number culture of the thread that runs the game,
/// once per app run; time texts given that localisation read their unit texts in the language. The culture is the
/// game thread's own, not the process's default: the embedded server and other games in the process keep theirs.
/// Failures are logged and the app goes on in the previous language and culture.
/// </summary>
public sealed class TaskInitLocale : Task
{
    public const string TURKISH_ID = "tr-TR";
    public const string ENGLISH_AMERICAN_ID = "en-US";

    /// <summary>Whether this is a development build, where a forced language applies.</summary>
    public bool developmentBuild =
#if DEBUG
        true;
#else
        false;
#endif

    [Inject] private KernelSettings _kernelSettings = null!;
    [Inject(Optional = true)] private Localization? _localization = null;

    protected override void DoStart()
    {
        dontRunAgain = true;
        try
        {
            if (_localization == null || !_localization.SetLanguage(ChooseLanguage(LanguageUtil.GetDeviceLanguage)))
            {
                FrameworkLog.Error("Local localization loading failed");
            }

            var culture = CultureInfo.CurrentCulture;
            if (culture.Name == TURKISH_ID)
            {
                culture = CultureInfo.GetCultureInfo(ENGLISH_AMERICAN_ID);
            }

            var adjusted = (CultureInfo)culture.Clone();
            adjusted.NumberFormat.PercentPositivePattern = 1;
            CultureInfo.CurrentCulture = adjusted;
        }
        catch (Exception failure)
        {
            FrameworkLog.Error("Local localization loading exception: " + failure.Message);
        }

        Complete();
    }

    /// <summary>The localisation code to switch to; the device's language is read only when no forced one applies.</summary>
    public string ChooseLanguage(Func<string> deviceLanguage) =>
        _kernelSettings.forcedLanguage == KernelSettings.LANGUAGE_CODE.DISABLED || !developmentBuild
            ? LanguageUtil.GetLanguageCode(deviceLanguage())
            : _kernelSettings.forcedLanguage.ToString();
}

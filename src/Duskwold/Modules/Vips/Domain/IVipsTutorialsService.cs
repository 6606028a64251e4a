/*
 * Lets VipsSystem hold the visits still while a tutorial runs.
 */
namespace Duskwold.Modules.Vips.Domain;

public interface IVipsTutorialsService
{
    bool IsAnyTutorialRunning { get; }
}

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Settings;

public interface IVersionUIModelsService
{
    IVersionUIModel GetCurrentVersionModel();
}

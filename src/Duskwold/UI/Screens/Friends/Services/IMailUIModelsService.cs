namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The inbox's models, newest first, and the age text of a mail.</summary>
public interface IMailUIModelsService
{
    IReadOnlyList<IMailBaseUIModel> GetMailModels();
}

/*
 * Carries hires and loads out of ManagersService to whatever reacts to them.
 */
namespace Duskwold.Modules.Managers.Domain;

public interface IManagersServiceEventListener
{
    void OnManagerHired(string managerId);

    void OnManagersLoaded(IEnumerable<string> managers);
}

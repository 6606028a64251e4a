/*
 * Attaches and detaches linkers that feed in another stat's value.
 */
namespace Duskwold.Server.Entities.Stats;

public interface IStatLinkable
{
    void AddLinker(StatLinker? linker);

    void RemoveLinker(StatLinker? linker);
}

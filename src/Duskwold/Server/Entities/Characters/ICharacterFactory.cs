/*
 * Lets callers make a character without naming the concrete factory, which
 * EntityWarehousesInstaller chooses.
 */
namespace Duskwold.Server.Entities.Characters;

public interface ICharacterFactory<out TCharacter, in TTemplate, in TData>
{
    TCharacter Create(TTemplate template, TData data);
}

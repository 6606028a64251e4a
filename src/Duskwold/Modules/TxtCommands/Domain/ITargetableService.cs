namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>The scene's targets by key. A key keeps its first holder; scripts look keys up before object names.</summary>
public interface ITargetableService
{
    void Register(string keyId, ITargetable targetable);

    void Unregister(string keyId);

    ITargetable? GetTarget(string keyId);

    bool HasTarget(string keyId);
}

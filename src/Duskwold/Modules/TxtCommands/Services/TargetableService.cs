using Duskwold.Framework;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services;

/// <summary>
/// The scene's targets by key. A second object asking for a key already held does not take it: the first holder
/// stays and the clash is logged, since two objects under one key would make a script point at either by chance.
/// </summary>
public sealed class TargetableService : ITargetableService
{
    private readonly Dictionary<string, ITargetable> _targets = new(StringComparer.Ordinal);

    public void Register(string keyId, ITargetable targetable)
    {
        if (!_targets.TryGetValue(keyId, out var holder))
        {
            _targets.Add(keyId, targetable);
            return;
        }
        if (!ReferenceEquals(holder, targetable))
        {
            FrameworkLog.Error($"#TARGETABLE# The key {keyId} is already held by {holder.SceneName}; {targetable.SceneName} is not registered under it.");
        }
    }

    public void Unregister(string keyId) => _targets.Remove(keyId);

    public ITargetable? GetTarget(string keyId) => _targets.GetValueOrDefault(keyId);

    public bool HasTarget(string keyId) => _targets.ContainsKey(keyId);
}

using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Views;

/// <summary>
/// Gives its object a key scripts can aim at. It registers the first time the container injects it (when the scene's
/// targets are injected at load, or when the container builds the menu it stands in), and leaves the registry when
/// its object is destroyed, so a closed menu's button is never pointed at.
/// </summary>
public sealed class Targetable : SceneComponent, ITargetable
{
    private ITargetableService? _targets;
    private bool _injected;

    public string KeyId { get; private set; } = "";

    /// <summary>Whether the first injection registers the key.</summary>
    public bool AutoRegister { get; set; } = true;

    public string SceneName => SceneObject.Name;

    SceneObject ITargetable.Transform => SceneObject;

    /// <summary>Adds a target key to an object built in code.</summary>
    public static Targetable Add(SceneObject target, string keyId)
    {
        var targetable = target.AddComponent<Targetable>();
        targetable.KeyId = keyId;
        return targetable;
    }

    [Inject]
    public void Construct(ITargetableService targets)
    {
        _targets = targets;
        if (_injected)
        {
            return;
        }
        _injected = true;
        if (AutoRegister && KeyId.Length > 0)
        {
            targets.Register(KeyId, this);
        }
    }

    protected override void OnDestroy()
    {
        if (KeyId.Length > 0 && _targets?.GetTarget(KeyId) == this)
        {
            _targets.Unregister(KeyId);
        }
    }
}

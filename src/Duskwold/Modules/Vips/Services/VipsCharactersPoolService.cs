using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Vips.Views;

namespace Duskwold.Modules.Vips.Services;

/// <summary>
/// One pool of figures per VIP, each under its own "sub_" + id object of one container in the game scene. The pool
/// grows and never shrinks, so a figure keeps its walk slot; a returned figure waits switched off.
/// </summary>
public sealed class VipsCharactersPoolService
{
    public const string ContainerName = "Vips";

    [Inject] private IVipCharacterTemplates _templates = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private Scene _scene = null!;
    [Inject] private Log _log = null!;

    private readonly Dictionary<string, Stack<VipCharacter>> _free = new(StringComparer.Ordinal);
    private SceneObject? _container;

    public int Created { get; private set; }

    /// <summary>A figure of the VIP, switched on, or null (logged) when the content paints none for it.</summary>
    public VipCharacter? Spawn(string vipId)
    {
        if (_free.TryGetValue(vipId, out var free) && free.TryPop(out var pooled))
        {
            pooled.SceneObject.SetActive(true);
            return pooled;
        }
        if (_templates.Create(vipId, Container(vipId)) is not { } made)
        {
            _log.Error("could not find pool for vip with id = " + vipId);
            return null;
        }
        made.TimeSource = _engine.Time;
        Created++;
        return made;
    }

    public void Despawn(VipCharacter? vip)
    {
        if (vip is null || vip.IsDestroyed)
            return;
        vip.SceneObject.SetActive(false);
        if (!_free.TryGetValue(vip.Id, out var free))
            _free[vip.Id] = free = new Stack<VipCharacter>();
        free.Push(vip);
    }

    private SceneObject Container(string vipId)
    {
        _container ??= _scene.CreateRoot(ContainerName);
        return _container.FindChild("sub_" + vipId) ?? new SceneObject("sub_" + vipId, _container);
    }
}

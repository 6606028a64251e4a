using Duskwold.Engine.Injection;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>The VIPs, made at every start of the game scene with a fresh delay each (nothing of them is saved). In
/// the castle's phase or during a tutorial nothing of them moves on: delays, arrivals and time-outs stand still.</summary>
public sealed class VipsSystem : IVipsSystem
{
    [Inject] private IVipsFactory _factory = null!;
    [Inject] private IVipsDataProvider _data = null!;
    [Inject] private IVipsTutorialsService _tutorials = null!;

    private List<IVipController>? _vips;

    public IReadOnlyList<IVipController> Vips => _vips ?? [];

    public void Initialize()
    {
        _vips = _factory.CreateVips();
        foreach (var vip in _vips)
            vip.Initialize();
    }

    public void Dispose()
    {
        foreach (var vip in Vips)
            vip.Dispose();
        _vips = null;
    }

    public void Tick(float deltaTime)
    {
        if (_vips == null || !_data.CanTickVips || _tutorials.IsAnyTutorialRunning)
            return;
        // by index: the list's own enumerator, not the boxed one of the read-only view, and no closure in a lookup
        // the screens make every frame
        for (var i = 0; i < _vips.Count; i++)
            _vips[i].Tick(deltaTime);
    }

    public IVipController? GetVip(string vipId)
    {
        if (_vips == null)
            return null;
        for (var i = 0; i < _vips.Count; i++)
        {
            if (_vips[i].Id == vipId)
                return _vips[i];
        }
        return null;
    }

    public T? GetVip<T>() where T : class, IVipController => Vips.OfType<T>().FirstOrDefault();

    public void DismissVipsInstantly()
    {
        foreach (var vip in Vips)
            vip.DismissInstantly();
    }
}

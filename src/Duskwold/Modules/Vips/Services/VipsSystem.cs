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
        if (!_data.CanTickVips || _tutorials.IsAnyTutorialRunning)
            return;
        foreach (var vip in Vips)
            vip.Tick(deltaTime);
    }

    public IVipController? GetVip(string vipId) => Vips.FirstOrDefault(v => v.Id == vipId);

    public T? GetVip<T>() where T : class, IVipController => Vips.OfType<T>().FirstOrDefault();

    public void DismissVipsInstantly()
    {
        foreach (var vip in Vips)
            vip.DismissInstantly();
    }
}

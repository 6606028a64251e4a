namespace Duskwold.Modules.Vips.Domain;

/// <summary>The VIP visitors.</summary>
public interface IVipsSystem
{
    IReadOnlyList<IVipController> Vips { get; }

    void Initialize();

    void Dispose();

    /// <summary>Advances every VIP, but only outside the castle's phase and while no tutorial runs.</summary>
    void Tick(float deltaTime);

    /// <summary>The VIP of that id, or null.</summary>
    IVipController? GetVip(string vipId);

    /// <summary>The first VIP of that kind, or null.</summary>
    T? GetVip<T>() where T : class, IVipController;

    /// <summary>Sends every VIP away at once.</summary>
    void DismissVipsInstantly();
}

/*
 * Supplies the controllers that VipsSystem initializes, ticks and disposes.
 */
namespace Duskwold.Modules.Vips.Domain;

public interface IVipsFactory
{
    List<IVipController> CreateVips();
}

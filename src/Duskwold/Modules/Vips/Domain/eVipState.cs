/*
 * Stages VipController steps through; INACTIVE holds only while a deactivation runs.
 */
namespace Duskwold.Modules.Vips.Domain;

public enum eVipState
{
    DELAYED = 0,
    READY = 1,
    ACTIVE = 2,
    INACTIVE = 3,
}

/*
 * An empty domain contract that HeroSystem implements and other planted types reach for.
 */
namespace Duskwold.Tests.Architecture.Planted.Modules.Heroes.Domain;

public interface IHero;

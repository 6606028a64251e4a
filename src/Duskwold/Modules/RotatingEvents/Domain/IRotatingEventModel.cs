namespace Duskwold.Modules.RotatingEvents.Domain;

public interface IRotatingEventModel
{
    IRotatingEventStaticModel StaticModel { get; }
}

namespace Duskwold.Server.Save.Versions;

public interface IVersionCompensationModel
{
    IVersionCompensationStaticModel StaticModel { get; }
}

namespace Duskwold.Modules.Jewels.Domain;

public interface IJewelsGameUseCases
{
    void Initialize();

    void Dispose();
}

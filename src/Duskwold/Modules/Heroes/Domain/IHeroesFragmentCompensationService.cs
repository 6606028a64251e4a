namespace Duskwold.Modules.Heroes.Domain;

/// <summary>Rescales the fragments of heroes from saves made under the old tier requirements.</summary>
public interface IHeroesFragmentCompensationService
{
    void Initialize();

    void Dispose();

    void CompensateFragments(IReadOnlyList<IHeroController> heroes);

    Dictionary<string, double> GetAndClearCompensatedResources();
}

namespace Duskwold.Modules.Heroes.Persistence;

/// <summary>The save document's "heroes" member: one entry per hero of the roster, in roster order.</summary>
public class HeroesSaveModel
{
    public List<HeroSaveModel> heroes = [];
}

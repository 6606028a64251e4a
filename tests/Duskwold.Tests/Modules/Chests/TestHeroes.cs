/*
 * Stands in for the heroes system with call-log proxies whose answers come from one dictionary of
 * heroes. A test describes heroes with Hero, and the proxies look them up at the time of each
 * call, so heroes added after System was handed out are found too.
 */
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.Modules.Chests;

/// <summary>A roster of heroes the test describes by fragments held and fragments still usable; added fragments are recorded.</summary>
public sealed class TestHeroes
{
    private readonly Dictionary<string, (int Fragments, int Capacity, eCollectionCardRarity Rarity, bool Unlocked, int NextTierCost)> _heroes = new();

    public List<string> Journal { get; } = [];

    /// <param name="nextTierCost">The fragments its next tier (for a locked hero, its unlock) costs.</param>
    public TestHeroes Hero(string id, int fragments, int capacity, eCollectionCardRarity rarity = eCollectionCardRarity.Common, bool unlocked = false,
        int nextTierCost = 0)
    {
        // Describing the same id again replaces the earlier entry.
        _heroes[id] = (fragments, capacity, rarity, unlocked, nextTierCost);
        return this;
    }

    /// <summary>
    /// Each read builds a new proxy, but they all share the dictionary and the journal.
    /// </summary>
    public IHeroesSystem System => CallLog.Create<IHeroesSystem>(Journal, c =>
    {
        c.Answers["Find"] = a => Controller((string)a[0]!);
        c.Answers["TryFind"] = a =>
        {
            // The out parameter is answered by writing to the argument array.
            a[1] = Controller((string)a[0]!);
            return a[1] != null;
        };
        c.Answers["get_Heroes"] = _ => _heroes.Keys.Select(id => Controller(id)!).ToList();
    });

    private IHeroController? Controller(string id)
    {
        // An unknown id gives null, which TryFind turns into false.
        if (!_heroes.TryGetValue(id, out var hero))
            return null;
        var staticModel = CallLog.Create<IHeroStaticModel>(Journal, c =>
        {
            c.Answers["get_Id"] = _ => id;
            c.Answers["get_Rarity"] = _ => hero.Rarity;
        });
        var model = CallLog.Create<IHeroModel>(Journal, c =>
        {
            // read as it stands, so fragments added show at once
            c.Answers["get_Fragments"] = _ => _heroes[id].Fragments;
            // The capacity is the total that can be held, not the room left: 4 fragments of 10
            // leave 6. It is fixed when the controller is made, unlike the fragments above.
            c.Answers["GetCurrentMaxFragments"] = _ => hero.Capacity;
            c.Answers["get_StaticModel"] = _ => staticModel;
            c.Answers["get_IsUnlocked"] = _ => hero.Unlocked;
        });
        return CallLog.Create<IHeroController>(Journal, c =>
        {
            c.Answers["get_Id"] = _ => id;
            c.Answers["get_Model"] = _ => model;
            c.Answers["get_NextTierFragmentsCost"] = _ => hero.NextTierCost;
            c.Answers["AddFragments"] = a =>
            {
                Journal.Add($"{id} +{a[0]}");
                // Writes back to the dictionary, so models already handed out see the new total.
                _heroes[id] = _heroes[id] with { Fragments = _heroes[id].Fragments + (int)a[0]! };
                return null;
            };
        });
    }
}

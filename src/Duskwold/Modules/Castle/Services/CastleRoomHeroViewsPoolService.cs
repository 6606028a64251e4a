/*
 * Lends out hero figures and takes them back for reuse. Spawn prefers a returned figure and
 * instantiates the template only when none is left; Despawn hides the figure and stores it under
 * its HeroID. The free stacks hold only returned figures, so one in use belongs to its caller
 * until it is handed back.
 */
using Duskwold.Framework;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Castle.Views;

namespace Duskwold.Modules.Castle.Services;

/// <summary>
/// One pool per hero figure: the figure templates are named "{FigureFolder}HERO_{id}". Figures live under a
/// container of the game scene, so they outlive the castle scene; a room only sets a figure's position.
/// </summary>
public sealed class CastleRoomHeroViewsPoolService(EngineLoop engine, Scene scene) : ICastleRoomHeroViewsPoolService
{
    public const string FigureFolder = "Castle/Heroes/";
    public const string ContainerName = "CastleRoomHeroViews";

    private readonly Dictionary<string, Stack<CastleRoomHeroView>> _free = new(StringComparer.Ordinal);
    private SceneObject? _container;

    public ICastleRoomHeroView? Spawn(string heroId)
    {
        // Only the folder is added, so heroId must already carry the "HERO_" part of the
        // template's name.
        var template = FigureFolder + heroId;
        if (!engine.Templates.Contains(template))
        {
            FrameworkLog.Error("could not find any pool for hero with id = " + heroId);
            return null;
        }
        var pool = Pool(heroId);
        while (pool.TryPop(out var free))
        {
            // A figure can be destroyed while it waits in the stack; popping it drops it for good
            // and the search goes on.
            if (free.SceneObject.IsDestroyed)
            {
                continue;
            }
            free.SceneObject.SetActive(true);
            return free;
        }
        var figure = engine.Templates.Instantiate(template, Container());
        if (figure == null)
        {
            return null;
        }
        figure.Name = heroId;
        // A template without the view component gets one here, so the caller receives a usable
        // view either way.
        return figure.GetComponent<CastleRoomHeroView>() ?? figure.AddComponent<CastleRoomHeroView>();
    }

    /// <summary>
    /// Hand each figure back once: a second call would push it again, and two rooms could then be
    /// given the same figure.
    /// </summary>
    public void Despawn(ICastleRoomHeroView? view)
    {
        if (view is not CastleRoomHeroView figure || figure.SceneObject.IsDestroyed)
        {
            return;
        }
        // Moved back under the container in case it was parented elsewhere, where it could be
        // destroyed along with that parent.
        figure.SceneObject.SetParent(Container());
        figure.SceneObject.SetActive(false);
        Pool(figure.HeroID).Push(figure);
    }

    private Stack<CastleRoomHeroView> Pool(string heroId)
    {
        if (!_free.TryGetValue(heroId, out var pool))
        {
            _free[heroId] = pool = new Stack<CastleRoomHeroView>();
        }
        return pool;
    }

    private SceneObject Container()
    {
        // The container is made on first use and again if it was destroyed.
        if (_container is { IsDestroyed: false })
        {
            return _container;
        }
        _container = scene.CreateRoot(ContainerName);
        return _container;
    }
}

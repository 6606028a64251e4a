/*
 * Runs the effects service on a headless engine to check how pools hand out, take back and finally
 * destroy their effects. A test binds the engine's scenes and the templates, spawns effects by
 * kind or by name, then runs frames so that playing and destruction can take their course.
 */
using System.Numerics;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Modules.FX.Domain;
using Duskwold.Modules.FX.Installer;
using Duskwold.Modules.FX.Services;
using Duskwold.Modules.FX.Views;

namespace Duskwold.Tests.City;

public class FXTests
{
    [Fact]
    public void Effects_come_from_one_pool_per_kind_that_grows_while_busy_and_take_them_back_when_played()
    {
        using var engine = new EngineLoop(EngineBackends.Headless(540, 960));
        var kit = new CityTestKit();
        kit.Container.BindInstance(engine.Scenes);
        kit.Container.Bind<IFXTemplates>().FromInstance(new WorldFXTemplates());
        var fx = kit.Make<FXService>();

        var first = (FXView)fx.Spawn(EFXType.BuildStarted)!;
        Assert.Equal("BuildStarted_Pool", first.Pool!.Container.Name);
        Assert.Equal("FX_BuildStarted", first.SceneObject.Name);
        first.Play(new Vector3(1, 2, 0));
        // The first effect is still playing, so the pool has to make another and its count rises
        // to 2.
        var second = fx.Spawn("BuildStarted")!;
        Assert.NotSame(first, second);
        Assert.Equal(2, first.Pool.Count);

        // 90 frames are 1.5 s, long enough for the effect to end. The second was never played and
        // so is still out, which leaves the first as the one to reuse.
        for (var i = 0; i < 90; i++) engine.RunFrame(1 / 60.0);
        Assert.False(first.IsPlaying);
        Assert.Same(first, fx.Spawn("BuildStarted")); // back in its pool, reused

        Assert.Null(fx.Spawn("Fireworks"));
        Assert.Contains("Unable to spawn FX of type Fireworks", kit.Lines);
    }

    [Fact]
    public void The_pools_go_with_the_container_that_made_the_service()
    {
        using var engine = new EngineLoop(EngineBackends.Headless(540, 960));
        var kit = new CityTestKit();
        kit.Container.BindInstance(engine.Scenes);
        kit.Container.Bind<IFXTemplates>().FromInstance(new WorldFXTemplates());
        new FXInstaller().InstallBindings(kit.Container);
        var effect = (FXView)kit.Container.Resolve<FXService>().Spawn(EFXType.BuildFinished)!;
        var root = effect.Pool!.Container.Parent!;

        kit.Container.Dispose();
        // The destroyed flags are read only after a frame has run, so a destruction put off until
        // then is seen too.
        engine.RunFrame(1 / 60.0);

        Assert.True(root.IsDestroyed);
        Assert.True(effect.SceneObject.IsDestroyed);
    }
}

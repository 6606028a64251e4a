using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Server;

public class GlobalsRepositoryTests
{
    private static GlobalGameStaticModel Row(string id, float value) => new() { id = id, float_value = value };

    [Fact]
    public void The_records_kept_from_the_first_read_follow_the_rows_as_they_change_and_come()
    {
        var model = new DuskwoldGameStaticModel { globals = new() { ["PERIOD"] = Row("PERIOD", 60f), ["NIGHT"] = Row("NIGHT", 0.25f) } };
        var container = new DiContainer();
        container.BindInstance(model);
        container.Bind<IGlobalsRepository>().To<GlobalsRepository>().AsSingle();
        var globals = container.Resolve<IGlobalsRepository>();

        var period = globals.GetStaticModel("PERIOD");
        Assert.Equal(60f, period!.FloatValue);
        Assert.Same(period, globals.GetStaticModel("PERIOD"));
        // a row first read later in play is kept from the first read of any
        var night = globals.GetStaticModel("NIGHT");
        Assert.Equal(0.25f, night!.FloatValue);
        Assert.Same(night, globals.GetStaticModel("NIGHT"));

        // new configuration values: a changed row reads its new value, a new row is found, a gone one is not
        model.globals["NIGHT"] = Row("NIGHT", 0.5f);
        model.globals["DAWN"] = Row("DAWN", 6f);
        model.globals.Remove("PERIOD");
        Assert.Equal(0.5f, globals.GetStaticModel("NIGHT")!.FloatValue);
        Assert.Equal(6f, globals.GetStaticModel("DAWN")!.FloatValue);
        Assert.Null(globals.GetStaticModel("PERIOD"));
        Assert.Null(globals.GetStaticModel("UNKNOWN"));
    }
}

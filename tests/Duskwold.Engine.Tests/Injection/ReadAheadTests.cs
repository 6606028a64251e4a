using Duskwold.Engine.Injection;

namespace Duskwold.Engine.Tests.Injection;

/// <summary>The injection points read ahead on other threads while a container makes the same types.</summary>
public sealed class ReadAheadTests
{
    public interface IPart;

    public sealed class Part : IPart;

    /// <summary>One shape, a new type for each tag: every closed type is read for the first time in the test.</summary>
    public sealed class Made<TTag>(IPart byConstructor)
    {
        public IPart ByConstructor { get; } = byConstructor;

        [Inject] public IPart? ByField;

        [Inject] public IPart? ByProperty { get; private set; }

        public IPart? ByMethod { get; private set; }

        [Inject]
        public void Take(IPart part) => ByMethod = part;
    }

    public sealed class NoSetter
    {
        [Inject] public IPart? Part => null;
    }

    /// <summary>Eight threads read a hundred new types while the container makes each of them, all let go at once:
    /// each object gets all four of its injections, and each type is read into the shared cache once for all.</summary>
    [Fact]
    public async Task Types_read_ahead_on_other_threads_while_a_container_makes_them_are_injected_as_ever_and_listed_once()
    {
        var types = typeof(object).Assembly.GetExportedTypes().Where(t => !t.IsGenericTypeDefinition && !t.IsByRefLike && !t.IsPointer && t != typeof(void))
            .Take(100).Select(tag => typeof(Made<>).MakeGenericType(tag)).ToArray();
        var container = new DiContainer(name: "racing");
        container.Bind<IPart>().To<Part>().AsSingle();
        var part = container.Resolve<IPart>();
        using var start = new Barrier(9);
        var readers = Enumerable.Range(0, 8).Select(i => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait();
            // half the threads from the first type, half from the last, so they meet the container on the way
            DiContainer.ReadAhead(i % 2 == 0 ? types : types.Reverse());
        }, TaskCreationOptions.LongRunning)).ToArray();

        start.SignalAndWait();
        var made = types.Select(t => container.Instantiate(t)).ToArray();
        await Task.WhenAll(readers);

        foreach (var one in made)
        {
            var type = one.GetType();
            Assert.All(new[] { "ByConstructor", "ByProperty", "ByMethod" }, name => Assert.Same(part, type.GetProperty(name)!.GetValue(one)));
            Assert.Same(part, type.GetField("ByField")!.GetValue(one));
        }
        var read = DiContainer.TypesRead();
        Assert.Equal(types.Length, read.Intersect(types).Count());
        Assert.Equal(read.Count, read.Distinct().Count());
    }

    [Fact]
    public void A_type_whose_points_do_not_read_is_passed_over_ahead_and_reported_by_the_container_that_makes_it()
    {
        DiContainer.ReadAhead([typeof(NoSetter), typeof(Made<NoSetter>)]);

        var read = DiContainer.TypesRead();
        Assert.DoesNotContain(typeof(NoSetter), read);
        Assert.Contains(typeof(Made<NoSetter>), read);
        var container = new DiContainer(name: "reporting");
        var refused = Assert.Throws<InjectionException>(() => container.Instantiate<NoSetter>());
        Assert.Contains("has no setter", refused.Message, StringComparison.Ordinal);
    }
}

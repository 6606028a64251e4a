/*
 * Tests the dependency injection container: bindings and their lifetimes, the order of injection,
 * cycles, parent and child containers, factories, installers and the start and end of a
 * container's life. A test binds some of the small nested types to a container, then resolves or
 * instantiates them and checks which instances are shared and which errors are thrown. Several
 * tests repeat the same resolve many times or change a binding in between, because the container
 * prepares faster ways of making a type and these must give the same result. Types that write to a
 * shared list of strings make the order of calls visible.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests.Injection;

public sealed class DiContainerTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so bindings don't carry
    /// over. The name comes back in the reports of optional injections.
    /// </summary>
    private readonly DiContainer _container = new(name: "tests");

    /// <summary>
    /// Has three optional places: two properties and one method parameter. The parameter arrives as
    /// null when nothing is bound, which OnInject turns into an empty text.
    /// </summary>
    private sealed class WithOptionals
    {
        [Inject(Optional = true)]
        public ICounter? Counter { get; private set; }

        [Inject(Optional = true)]
        public IClock? Clock { get; private set; }

        public string Text { get; private set; } = "";

#pragma warning disable IDE0051 // private on purpose: the container calls it
        [Inject]
        private void OnInject([Inject(Optional = true)] string? text) => Text = text ?? "";
#pragma warning restore IDE0051
    }

    [Fact]
    public void A_watch_hears_each_optional_injection_with_whether_it_stayed_empty_until_it_ends()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        var heard = new List<OptionalInjection>();
        // The watch is static and covers containers in general, so it has to be ended. The second
        // Instantiate, after the using block, must add nothing to the three entries.
        using (DiContainer.WatchOptionalInjections(heard.Add))
        {
            _container.Instantiate<WithOptionals>();
        }
        _container.Instantiate<WithOptionals>();

        Assert.Equal(
            [
                new OptionalInjection(typeof(WithOptionals), "Counter", typeof(ICounter), LeftEmpty: true, "tests"),
                new OptionalInjection(typeof(WithOptionals), "Clock", typeof(IClock), LeftEmpty: false, "tests"),
                new OptionalInjection(typeof(WithOptionals), "OnInject(text)", typeof(string), LeftEmpty: true, "tests"),
            ],
            heard);
    }

    [Fact]
    public void SingleSharesOneInstancePerConcreteTypeAndTransientMakesNewOnes()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        _container.Bind<Clock>().AsSingle();
        _container.Bind<Counter>().AsTransient();

        // Both contracts lead to the concrete type Clock, and singles are shared by that type and
        // not by the contract asked for.
        Assert.Same(_container.Resolve<IClock>(), _container.Resolve<Clock>());
        Assert.NotSame(_container.Resolve<Counter>(), _container.Resolve<Counter>());
    }

    [Fact]
    public void InterfaceBindingsAnswerEveryInterfaceWithOneInstance()
    {
        _container.BindInterfacesTo<Clock>().AsSingle();
        _container.BindInterfacesAndSelfTo<Counter>().AsSingle();

        Assert.Same(_container.Resolve<IClock>(), _container.Resolve<IContextTicker>());
        // Binding only the interfaces leaves the class itself unbound; the form that adds the self
        // is what makes the next line work for Counter.
        Assert.False(_container.HasBinding<Clock>());
        Assert.Same(_container.Resolve<Counter>(), _container.Resolve<ICounter>());
    }

    [Fact]
    public void IdsSelectBindingsAndAMissingOneNamesTheTypeAndTheId()
    {
        _container.Bind<string>().FromInstance("plain");
        // The same type is bound with and without an id. The two don't compete: a plain Resolve
        // sees only the one without.
        _container.Bind<string>().WithId("MainContainer").FromInstance("keyed");

        Assert.Equal("plain", _container.Resolve<string>());
        Assert.Equal("keyed", _container.ResolveId<string>("MainContainer"));
        Assert.Equal("keyed", _container.Instantiate<NeedsKeyed>().Text);
        // The Try form answers false for an unknown id, where ResolveId throws.
        Assert.False(_container.TryResolveId<string>("nope", out _));
        var error = Assert.Throws<InjectionException>(() => _container.ResolveId<IClock>("World"));
        Assert.Contains(typeof(IClock).FullName!, error.Message, StringComparison.Ordinal);
        Assert.Contains("\"World\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ConstructorFieldPropertyAndMethodInjectionRunInThatOrder()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        _container.BindInstance(41);

        // No string is bound, so the constructor's text comes from the argument given here, while
        // its clock comes from the container.
        var made = _container.Instantiate<Consumer>("extra");

        Assert.NotNull(made.FromConstructor);
        Assert.Same(made.FromConstructor, made.Field);
        Assert.Same(made.FromConstructor, made.Property);
        // OnInject writes down what it finds: 41 is the bound int, and both words appear only if
        // the field and the property were filled before the method ran.
        Assert.Equal("extra 41 field+property", made.FromMethod);
        Assert.Null(made.Optional);
        // "a" goes to the string parameter, but nothing takes a double. The leftover argument is
        // an error that names its type, and isn't dropped silently.
        var error = Assert.Throws<InjectionException>(() => _container.Instantiate<Consumer>("a", 2.5));
        Assert.Contains("System.Double", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ATypeMadeOftenEnoughToBeCompiledIsMadeExactlyAsBefore()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        _container.BindInstance(41);
        _container.Bind<Consumer>().AsTransient().WithArguments("bound");
        _container.Bind<ConstructorOnly>().AsTransient();

        // The same checks run before and after the container switches to compiled delegates, so a
        // difference between the two ways fails in one of the rounds.
        for (int i = 0; i < InjectionTypeInfoUses; i++)
        {
            var made = _container.Resolve<Consumer>();
            Assert.Same(made.FromConstructor, made.Property);
            Assert.Equal("bound 41 field+property", made.FromMethod);
            Assert.Same(made.FromConstructor, _container.Resolve<ConstructorOnly>().Clock);
        }
    }

    /// <summary>
    /// Resolves a transient graph many times, letting the pool compile its types between rounds, so the later rounds
    /// make it in one loop (the container's program for a compiled graph) and the earlier ones through the plans:
    /// every round must give the same answer.
    /// </summary>
    [Fact]
    public void AGraphMadeOftenIsMadeTheSameOnceItIsMadeInOneLoop()
    {
        var clock = new Clock();
        _container.BindInstance<IClock>(clock);
        // A second binding for the same contract, valid only inside ClockUser. There it must win
        // over the plain instance, and elsewhere it must not make IClock ambiguous.
        _container.Bind<IClock>().To<OtherClock>().AsTransient().WhenInjectedInto<ClockUser>();
        _container.Bind<ClockUser>().AsTransient();
        _container.Bind<Chain>().AsTransient();
        _container.Bind<Top>().AsTransient();
        _container.Bind<Counter>().AsSingle();
        _container.Bind<WithMembers>().AsTransient();

        Top? last = null;
        for (var round = 0; round < 300; round++)
        {
            var top = _container.Resolve<Top>();
            // transients are new at every place, the instance and the single are shared, a conditional binding
            // answers only its consumer, members are injected into the top and into a member-injected node
            Assert.NotSame(last, top);
            Assert.NotSame(top.Left, top.Right);
            Assert.IsType<OtherClock>(top.Left.User.Clock);
            Assert.Same(clock, top.Left.Clock);
            Assert.Same(clock, top.Clock);
            Assert.Same(_container.Resolve<Counter>(), top.Counter);
            Assert.Same(top.Counter, top.Members.Counter);
            Assert.Same(clock, top.InjectedClock);
            last = top;
            // Pauses after rounds 19, 39 and so on, 15 times in all, to give the background
            // compilation a chance to finish while rounds remain that will use it.
            if (round % 20 == 19) Thread.Sleep(2);
        }

        // a constructor that fails inside the graph is named as before, its own error kept
        Chain.Fail = true;
        try
        {
            var error = Assert.Throws<InjectionException>(() => _container.Resolve<Top>());
            Assert.Contains("the constructor of " + typeof(Chain).FullName + " failed", error.Message, StringComparison.Ordinal);
            Assert.IsType<InvalidOperationException>(error.InnerException);
        }
        finally
        {
            // The flag is static and would outlive this test, making other graphs with a Chain
            // fail, so it is reset even when an assertion throws.
            Chain.Fail = false;
        }
        // The failed attempt must leave no half-finished state behind, such as a type still marked
        // as being made.
        Assert.NotNull(_container.Resolve<Top>());
    }

    [Fact]
    public void ACycleThroughAMethodBindingIsReportedAlsoOnceTheGraphIsMadeInOneLoop()
    {
        _container.Bind<Wheel>().AsTransient();
        // The factory method resolves Wheel again, a step that can't be read from Axle's
        // constructor. The cycle therefore has to be noticed while resolving, also after many
        // rounds.
        _container.Bind<Axle>().FromMethod(c => new Axle(c.Resolve<Wheel>()));

        for (var round = 0; round < 100; round++)
        {
            var error = Assert.Throws<InjectionException>(() => _container.Resolve<Wheel>());
            Assert.Contains("circular", error.Message, StringComparison.Ordinal);
            if (round % 20 == 19) Thread.Sleep(2);
        }
    }

    /// <summary>
    /// The flag is read at each construction, so the same type can work at first and fail later.
    /// The exception leaves through the constructor, which is where the container has to name it.
    /// </summary>
    public sealed class Chain(ClockUser user, IClock clock)
    {
        public static bool Fail;

        public ClockUser User { get; } = Fail ? throw new InvalidOperationException("broken") : user;

        public IClock Clock { get; } = clock;
    }

    /// <summary>
    /// Takes nothing in its constructor: the counter arrives by field injection, so this node tests
    /// members filled in the middle of a graph.
    /// </summary>
    public sealed class WithMembers
    {
        [Inject] public Counter? Counter;
    }

    /// <summary>
    /// Asks for the same transient type twice, and for a clock both as a parameter and as a member,
    /// so sharing and separation can be checked in one object.
    /// </summary>
    public sealed class Top(Chain left, Chain right, IClock clock, WithMembers members)
    {
        [Inject] public IClock? InjectedClock;
        [Inject] public Counter? Counter;

        public Chain Left { get; } = left;

        public Chain Right { get; } = right;

        public IClock Clock { get; } = clock;

        public WithMembers Members { get; } = members;
    }

    public sealed class Wheel(Axle axle)
    {
        public Axle Axle { get; } = axle;
    }

    public sealed class Axle(Wheel wheel)
    {
        public Wheel Wheel { get; } = wheel;
    }

    // Past the point where the container compiles a type's delegates, with room to spare.
    private const int InjectionTypeInfoUses = 12;

    public sealed class ConstructorOnly(IClock clock)
    {
        public IClock Clock { get; } = clock;
    }

    [Fact]
    public void InjectFillsObjectsMadeElsewhereIncludingChildModels()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        var parent = new ParentModel();

        // Only the parent is handed over. Its own injected method passes the container on to the
        // child, and the single clock shows that both were filled from the same place.
        _container.Inject(parent);

        Assert.NotNull(parent.Clock);
        Assert.Same(parent.Clock, parent.Child.Clock);
    }

    [Fact]
    public void FieldInjectionAllowsCyclesButConstructorCyclesAreErrors()
    {
        _container.Bind<Ping>().AsSingle();
        _container.Bind<Pong>().AsSingle();
        _container.Bind<Loop1>().AsTransient();
        _container.Bind<Loop2>().AsTransient();

        var ping = _container.Resolve<Ping>();

        // Works because Ping is already known as the single instance while its members are filled,
        // so Pong receives that same object. With constructor parameters neither could exist
        // first, as Loop1 and Loop2 show.
        Assert.Same(ping, ping.Pong.Ping);
        var error = Assert.Throws<InjectionException>(() => _container.Resolve<Loop1>());
        Assert.Contains("Loop1 -> Loop2 -> Loop1", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ChildContextsSeeTheirParentAndKeepTheirOwnSingles()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        var scene = new DiContainer(_container, "scene");
        scene.Bind<Counter>().AsSingle();
        var other = new DiContainer(_container, "other");
        other.Bind<Counter>().AsSingle();

        Assert.Same(_container.Resolve<IClock>(), scene.Resolve<IClock>());
        Assert.NotSame(scene.Resolve<Counter>(), other.Resolve<Counter>());
        // Lookup goes from child to parent and not the other way, so the parent doesn't find a
        // counter bound in its children.
        Assert.False(_container.TryResolve<Counter>(out _));
        // A container resolves its own type to itself, without a binding and without falling back
        // to the parent.
        Assert.Same(scene, scene.Resolve<DiContainer>());
    }

    [Fact]
    public void FactoriesBuildThroughTheContainerWithTheirArguments()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        _container.BindFactory<Building, Building.Factory>();
        _container.Bind<Counter>().FromFactory<CounterFactory>();
        _container.Bind<ICounter>().FromMethod(c => new Counter { Value = 7 });

        // The id and the level are given at the call, while the clock is filled in from the
        // container's bindings.
        var building = _container.Resolve<Building.Factory>().Create("farm", 3);

        Assert.Equal(("farm", 3), (building.Id, building.Level));
        Assert.Same(_container.Resolve<IClock>(), building.Clock);
        Assert.Equal(99, _container.Resolve<Counter>().Value);
        Assert.Equal(7, _container.Resolve<ICounter>().Value);
    }

    [Fact]
    public void ConditionsArgumentsListsAndResolvesFromOtherBindings()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        _container.Bind<IClock>().To<Clock>().FromResolve().WhenInjectedInto<NeedsKeyed>();
        _container.Bind<ICounter>().To<Counter>().AsSingle();
        _container.Bind<ICounter>().To<Counter>().AsTransient();
        _container.Bind<Named>().AsTransient().WithArguments("given");

        // Two unconditional bindings of one contract are fine for a list, whether resolved or
        // injected as one. Asking for a single ICounter is ambiguous and throws.
        Assert.Equal(2, _container.ResolveAll<ICounter>().Count);
        Assert.Equal(2, _container.Instantiate<NeedsList>().Counters.Count);
        Assert.Throws<InjectionException>(() => _container.Resolve<ICounter>());
        Assert.Equal("given", _container.Resolve<Named>().Name);
    }

    [Fact]
    public void ResolveAllOwnAndHasOwnBindingSeeThisContainersBindingsOfTheIdAndNotItsParents()
    {
        _container.Bind<ICounter>().WithId("own").FromInstance(new Counter { Value = 1 });
        var child = new DiContainer(_container, "child");
        child.Bind<ICounter>().WithId("own").FromInstance(new Counter { Value = 2 });
        child.Bind<ICounter>().WithId("own").FromInstance(new Counter { Value = 3 });
        child.Bind<ICounter>().FromInstance(new Counter { Value = 4 });

        // Leaves out 4, which has no id, and 1, which belongs to the parent.
        Assert.Equal([2, 3], child.ResolveAllOwn<ICounter>("own").Select(c => c.Value));
        // The container's own bindings come first in the order they were made, then those of the
        // parent.
        Assert.Equal([2, 3, 1], child.ResolveAll<ICounter>("own").Select(c => c.Value));
        Assert.Empty(new DiContainer(_container, "empty").ResolveAllOwn<ICounter>("own"));
        Assert.Equal((true, true, false), (child.HasOwnBinding<ICounter>("own"), child.HasOwnBinding<ICounter>(), new DiContainer(_container, "empty").HasOwnBinding<ICounter>("own")));
        Assert.True(new DiContainer(_container, "empty").HasBinding<ICounter>("own"));
    }

    [Fact]
    public void LifecycleInitialisesInBindingOrderAndDisposesOnlyWhatWasMadeInReverse()
    {
        var journal = new List<string>();
        _container.BindInstance(journal);
        _container.BindInterfacesTo<Second>().AsSingle();
        // NonLazy makes First before Second although it is bound later, which is why the journal
        // opens with "First:new". The order of Initialize is still that of the bindings.
        _container.BindInterfacesTo<First>().AsSingle().NonLazy();
        _container.BindInterfacesAndSelfTo<Unused>().AsSingle();
        var extra = new DiContainer(_container, "lazy");
        extra.Bind<IDisposable>().To<Unused>().AsSingle();

        _container.Initialize();
        // The second call must do nothing: the journal holds one Initialize for each object.
        _container.Initialize();
        _container.Resolve<Unused>();
        _container.Dispose();
        // This container was never asked for its Unused, so there is nothing to dispose of and the
        // journal gets no second "Unused:Dispose".
        extra.Dispose();

        Assert.Equal(
            ["First:new", "Second:new", "Second:Initialize", "First:Initialize", "Unused:Dispose", "First:Dispose", "Second:Dispose"],
            journal);
    }

    [Fact]
    public void ATransientMadeBeforeABindingChangesFollowsTheChangeAfterIt()
    {
        _container.Bind<IClock>().To<Clock>().AsSingle();
        _container.Bind<ClockUser>().AsTransient();
        var child = new DiContainer(_container, "child");
        Assert.IsType<Clock>(child.Resolve<ClockUser>().Clock);

        // Bound in the parent after the child has already made a ClockUser. What the child
        // remembers about making that type must be given up, or it would go on using Clock.
        _container.Bind<IClock>().To<OtherClock>().AsTransient().WhenInjectedInto<ClockUser>();

        Assert.IsType<OtherClock>(child.Resolve<ClockUser>().Clock);
        Assert.IsType<Clock>(_container.Resolve<IClock>());
    }

    [Fact]
    public void ABindingAfterTheRootsAreResolvedIsRefused()
    {
        _container.Bind<Clock>().AsSingle();
        // From here on the container is closed to new bindings, and a late one must be refused
        // with an error.
        _container.ResolveRoots();

        var error = Assert.Throws<InjectionException>(() => _container.BindInterfacesTo<Counter>().AsSingle());
        Assert.Contains("cannot bind", error.Message);
        // A child context made afterwards still takes bindings until it starts.
        new DiContainer(_container, "child").Bind<Counter>().AsSingle();
    }

    [Fact]
    public void ValidateResolvesLazyBindingsAndNamesEveryOneThatCannotBeMade()
    {
        _container.Bind<Clock>().AsSingle();
        _container.Bind<Consumer>().AsSingle();
        _container.Bind<NeedsKeyed>().AsTransient();

        var error = Assert.Throws<InjectionException>(_container.Validate);

        // Consumer lacks a clock and a text, and NeedsKeyed lacks the text with its id. Clock can
        // be made, so two are counted, and both are named in one error, not just the first.
        Assert.Contains("2 binding(s)", error.Message);
        Assert.Contains(typeof(Consumer).FullName!, error.Message);
        Assert.Contains("with id \"MainContainer\"", error.Message);
        var fine = new DiContainer(name: "fine");
        fine.Bind<Clock>().AsSingle();
        fine.BindInterfacesTo<Counter>().AsTransient();
        fine.Validate();
    }

    [Fact]
    public void TwoSingleBindingsOfOneTypeWithDifferentArgumentsAreRefused()
    {
        _container.Bind<Named>().AsSingle().WithArguments("a");
        _container.Bind<object>().To<Named>().AsSingle().WithArguments("b");

        // One shared instance can't be made with both "a" and "b", and resolving the roots brings
        // the conflict out at once.
        Assert.Throws<InjectionException>(_container.ResolveRoots);
        var lazy = new DiContainer(name: "lazy");
        lazy.Bind<Named>().AsSingle().WithArguments("a");
        lazy.Bind<object>().To<Named>().AsSingle().WithArguments("b");
        // Without ResolveRoots the conflict shows only on use: the first resolve makes the
        // instance with "a", and the one that wants "b" throws.
        Assert.Equal("a", lazy.Resolve<Named>().Name);
        Assert.Throws<InjectionException>(() => lazy.Resolve<object>());
        var same = new DiContainer(name: "same");
        same.Bind<Named>().AsSingle().WithArguments("a");
        // Equal arguments are no conflict, so the two contracts share one instance.
        same.Bind<object>().To<Named>().AsSingle().WithArguments("a");
        same.ResolveRoots();
        Assert.Same(same.Resolve<Named>(), same.Resolve<object>());
    }

    [Fact]
    public void AFailingInitializableIsLoggedAndTheOthersRun()
    {
        var lines = new List<LogEntry>();
        _container.Log.MessageLogged += lines.Add;
        var journal = new List<string>();
        _container.BindInstance(journal);
        _container.BindInterfacesTo<Failing>().AsSingle();
        _container.BindInterfacesTo<First>().AsSingle();

        _container.Initialize();

        Assert.Contains("First:Initialize", journal);
        // The exception thrown by Failing doesn't leave the container's Initialize; it ends up in
        // the log with the name of the type.
        Assert.Contains(lines, l => l.Message.Contains("Initialize of Failing failed", StringComparison.Ordinal));
    }

    [Fact]
    public void InstallersRunInOrderAndCanInstallOthers()
    {
        var journal = new List<string>();
        _container.BindInstance(journal);

        _container.Install<OuterInstaller>();

        Assert.Equal(["outer", "inner", "outer-after"], journal);
        Assert.True(_container.HasBinding<IClock>());
        // what a check of the composition reads: who ran whom, and which installer made each binding
        Assert.Equal([(typeof(OuterInstaller), -1), (typeof(InnerInstaller), 0)], _container.Installers.Select(i => (i.Installer.GetType(), i.Parent)));
        // The list was bound directly, so it has installer -1, and as a ready instance it shows no
        // concrete type. The clock was bound by the inner installer, which stands at position 1.
        Assert.Equal([(typeof(List<string>), (Type?)null, -1), (typeof(IClock), typeof(Clock), 1)],
            _container.Bindings.Select(b => (b.Contract, b.ConcreteType, b.Installer)));
    }

    [Fact]
    public void ComponentsAreInjectedFromTheirOwnObjectAndBeforeTheyWake()
    {
        using var engine = new TestEngine();
        var holder = engine.Scene.CreateRoot("holder");
        var service = holder.AddComponent<ServiceComponent>();
        var context = new DiContainer(engine.Loop.ProjectContainer, "scene");
        context.Bind<ServiceComponent>().FromInstance(service);

        var user = context.InstantiateComponent<UserComponent>(holder);

        Assert.Same(service, user.Service);
        // Awake has recorded what it saw, so this fails if injection comes only after the
        // component has woken, even though the service is there by now.
        Assert.True(user.HadServiceAtAwake);
    }

    public interface IClock;

    public sealed class OtherClock : IClock;

    public sealed class ClockUser(IClock clock)
    {
        public IClock Clock { get; } = clock;
    }

    public interface ICounter
    {
        int Value { get; }
    }

    /// <summary>
    /// Implements two interfaces, so a test can check that binding a type's interfaces answers both
    /// with one object.
    /// </summary>
    public sealed class Clock : IClock, IContextTicker
    {
        public void Tick()
        {
        }
    }

    public sealed class Counter : ICounter
    {
        public int Value { get; set; }
    }

    public sealed class CounterFactory : IFactory<Counter>
    {
        public Counter Create() => new() { Value = 99 };
    }

    public sealed class NeedsKeyed([Inject(Id = "MainContainer")] string text)
    {
        public string Text { get; } = text;
    }

    public sealed class NeedsList(List<ICounter> counters)
    {
        public List<ICounter> Counters { get; } = counters;
    }

    public sealed class Named(string name)
    {
        public string Name { get; } = name;
    }

    /// <summary>
    /// Uses all four ways of injection in one type. Its text parameter has to come from an argument
    /// unless a string is bound.
    /// </summary>
    public sealed class Consumer(IClock clock, string extra)
    {
        [Inject]
        public IClock? Field;

        public IClock FromConstructor { get; } = clock;

        [Inject]
        public IClock? Property { get; private set; }

        [Inject(Optional = true)]
        public ICounter? Optional { get; private set; }

        public string FromMethod { get; private set; } = "";

#pragma warning disable IDE0051 // private on purpose: the container calls it
        [Inject]
        private void OnInject(int number) =>
            FromMethod = $"{extra} {number} {(Field is not null ? "field" : "")}+{(Property is not null ? "property" : "")}";
#pragma warning restore IDE0051
    }

    public sealed class ChildModel
    {
        [Inject]
        public IClock? Clock { get; private set; }
    }

    /// <summary>
    /// The child is made here by plain construction, so the container doesn't know of it until the
    /// injected method hands it over.
    /// </summary>
    public sealed class ParentModel
    {
        public ChildModel Child { get; } = new();

        [Inject]
        public IClock? Clock { get; private set; }

#pragma warning disable IDE0051 // private on purpose: the container calls it
        [Inject]
        private void InjectDependencies(DiContainer container) => container.Inject(Child);
#pragma warning restore IDE0051
    }

    public sealed class Ping
    {
        [Inject]
        public Pong Pong { get; private set; } = null!;
    }

    public sealed class Pong
    {
        [Inject]
        public Ping Ping { get; private set; } = null!;
    }

    public sealed class Loop1(Loop2 next)
    {
        public Loop2 Next { get; } = next;
    }

    public sealed class Loop2(Loop1 next)
    {
        public Loop1 Next { get; } = next;
    }

    public sealed class Building(string id, int level, IClock clock)
    {
        public string Id { get; } = id;

        public int Level { get; } = level;

        public IClock Clock { get; } = clock;

        public sealed class Factory : PlaceholderFactory<string, int, Building>;
    }

    /// <summary>
    /// Writes its steps to the shared list under the name of the runtime type, so the base
    /// constructor already notes "First:new" for a First.
    /// </summary>
    public abstract class Journaled : IInitializable, IDisposable
    {
        private readonly List<string> _journal;

        protected Journaled(List<string> journal)
        {
            // Must be set before Note, which writes to it.
            _journal = journal;
            Note("new");
        }

        public virtual void Initialize() => Note(nameof(Initialize));

        public void Dispose() => Note(nameof(Dispose));

        protected void Note(string what) => _journal.Add($"{GetType().Name}:{what}");
    }

    public sealed class First(List<string> journal) : Journaled(journal);

    public sealed class Second(List<string> journal) : Journaled(journal);

    public sealed class Failing(List<string> journal) : Journaled(journal)
    {
        public override void Initialize() => throw new InvalidOperationException("no");
    }

    /// <summary>
    /// Notes only its disposal and not its creation, so its name appears in the journal just once,
    /// when it has been made and then disposed of.
    /// </summary>
    public sealed class Unused(List<string> journal) : IDisposable
    {
        public void Dispose() => journal.Add("Unused:Dispose");
    }

    /// <summary>
    /// Gets its list by field injection, where the inner installer takes it in its constructor, so
    /// both ways are tested. The field is null until the container fills it, and it must be filled
    /// before InstallBindings runs.
    /// </summary>
    public sealed class OuterInstaller : Installer
    {
        [Inject]
        private readonly List<string> _journal = null!;

        public override void InstallBindings()
        {
            _journal.Add("outer");
            // Runs the inner installer to its end before returning, which puts "inner" between the
            // two notes.
            Container.Install<InnerInstaller>();
            _journal.Add("outer-after");
        }
    }

    public sealed class InnerInstaller(List<string> journal) : Installer
    {
        public override void InstallBindings()
        {
            journal.Add("inner");
            Container.Bind<IClock>().To<Clock>().AsSingle();
        }
    }

    public sealed class ServiceComponent : SceneComponent;

    public sealed class UserComponent : SceneComponent
    {
        [Inject]
        public ServiceComponent? Service { get; private set; }

        public bool HadServiceAtAwake { get; private set; }

        /// <summary>
        /// Records the state at the moment of waking; the property alone couldn't show whether it
        /// was filled before or after.
        /// </summary>
        protected override void Awake() => HadServiceAtAwake = Service is not null;
    }
}

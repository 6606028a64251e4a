// Small layers that exist only to prove the layering check catches every kind of upward reference. Their folder,
// for the check, is their namespace below "Planted" (see LayeringPlantTests.Locate).
#pragma warning disable CS0169

namespace Duskwold.Tests.Architecture.Planted.Server
{
    public class Session
    {
        public static int Count() => 0;
    }

    /// <summary>Points down: allowed.</summary>
    public class UsesFramework
    {
        public Framework.ByField? Down;
    }
}

namespace Duskwold.Tests.Architecture.Planted.Framework
{
    public class ByField
    {
        private Server.Session? _session;
    }

    public class ByBase : Server.Session;

    public class BySignature
    {
        public Server.Session? Give() => null;
    }

    public class ByBody
    {
        public int Run() => Server.Session.Count();
    }

    public class ByLambda
    {
        public Func<int> Later() => () => Server.Session.Count();
    }

    public class ByGenericArgument
    {
        public List<Server.Session> Sessions { get; } = new();
    }
}

namespace Duskwold.Tests.Architecture.Planted.Modules.Heroes.Domain
{
    public interface IHero;
}

namespace Duskwold.Tests.Architecture.Planted.Modules.Heroes.Services
{
    public class HeroSystem : Domain.IHero;
}

namespace Duskwold.Tests.Architecture.Planted.Modules.Castle.Domain
{
    /// <summary>Reaches another module's domain (allowed) and its services (not allowed).</summary>
    public class CastleRoom
    {
        public Heroes.Domain.IHero? Advisor;
        public Heroes.Services.HeroSystem? System;
    }
}

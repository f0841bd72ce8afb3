/*
 * Checks how ServiceLocator registers, replaces and resolves services by the name in a Service
 * attribute on an interface. Small interfaces and classes cover the cases: an attribute on the
 * interface itself, one on a base interface, and none at all. The registry is static, so it is
 * reset before and after each test.
 */
using System;
using System.Threading.Tasks;
using Tamb;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class ServiceLocatorTests : IDisposable
{
    [Service("TestIStore")]
    public interface IStore : IService
    {
    }

    /// <summary>
    /// Carries no attribute of its own, so its name has to be found on IStore.
    /// </summary>
    public interface IDerivedStore : IStore
    {
    }

    /// <summary>
    /// This name and TambIAdsManager differ only by the prefix, so the two ads services must occupy
    /// separate entries.
    /// </summary>
    [Service("IAdsManager")]
    public interface IGameAds : IService
    {
    }

    [Service("TambIAdsManager")]
    public interface IFrameworkAds : IService
    {
    }

    public interface IPlain : IService
    {
    }

    private class Service : IService
    {
        /// <summary>
        /// Counts calls, so that a second Destroy of the same service would be noticed.
        /// </summary>
        public int Destroyed;

        public Task<bool> Initialize() => Task.FromResult(true);

        public void Destroy() => Destroyed++;
    }

    private sealed class Store : Service, IDerivedStore
    {
    }

    private sealed class GameAds : Service, IGameAds
    {
    }

    private sealed class FrameworkAds : Service, IFrameworkAds
    {
    }

    private sealed class Plain : Service, IPlain
    {
    }

    public ServiceLocatorTests() => StaticState.ResetForTests();

    public void Dispose() => StaticState.ResetForTests();

    [Fact]
    public void ProvideTwiceDestroysTheFirstOnceAndResolvesTheSecond()
    {
        var first = new Store();
        var second = new Store();
        ServiceLocator.Provide(first);
        ServiceLocator.Provide(second);

        Assert.Equal(1, first.Destroyed);
        Assert.Equal(0, second.Destroyed);
        Assert.Same(second, ServiceLocator.Resolve<IStore>());
        // Both interfaces lead to the name TestIStore, and so to the same entry.
        Assert.Same(second, ServiceLocator.Resolve<IDerivedStore>());
    }

    [Fact]
    public void ResolveBeforeRegistrationNamesTheService()
    {
        var error = Assert.Throws<Exception>(() => ServiceLocator.Resolve<IDataManager>());
        // The message gives the name from the attribute, not the name of the C# interface.
        Assert.Equal("Cannot find the requested service: TambIDataManager", error.Message);
    }

    [Fact]
    public void InterfaceWithoutAttributeIsRefusedOnEveryCall()
    {
        // The second round checks that a repeated lookup of the same type is refused just like the
        // first.
        for (var i = 0; i < 2; i++)
        {
            var error = Assert.Throws<Exception>(() => ServiceLocator.Resolve<IPlain>());
            Assert.Equal("The requested service is not registered: IPlain", error.Message);
        }
        var provide = Assert.Throws<Exception>(() => ServiceLocator.Provide(new Plain()));
        // Provide starts from the concrete class, so its message names Plain where Resolve names
        // IPlain.
        Assert.Equal("The requested service is not registered: Plain", provide.Message);
    }

    [Fact]
    public void FrameworkAndGameAdsResolveIndependently()
    {
        var game = new GameAds();
        var framework = new FrameworkAds();
        ServiceLocator.Provide(game);
        ServiceLocator.Provide(framework);

        Assert.Same(game, ServiceLocator.Resolve<IGameAds>());
        Assert.Same(framework, ServiceLocator.Resolve<IFrameworkAds>());
        Assert.Equal(0, game.Destroyed);
    }

    /// <summary>
    /// The name is found from the attributed interface itself, from a class that implements it, and
    /// from an interface that extends it.
    /// </summary>
    [Theory]
    [InlineData(typeof(IDataManager), "TambIDataManager")]
    [InlineData(typeof(DefaultDataManager), "TambIDataManager")]
    [InlineData(typeof(IDerivedStore), "TestIStore")]
    public void ServiceNameComesFromTheAttributedInterface(Type type, string expected)
    {
        Assert.Equal(expected, new ServiceNameCache().GetServiceName(type));
    }

    [Fact]
    public void FailingDestroyKeepsTheOldEntry()
    {
        var first = new ThrowingStore();
        ServiceLocator.Provide(first);
        Assert.Throws<InvalidOperationException>(() => ServiceLocator.Provide(new Store()));
        // Destroy of the old service threw while the new one was being provided, so the
        // replacement never took place.
        Assert.Same(first, ServiceLocator.Resolve<IStore>());
    }

    private sealed class ThrowingStore : IStore
    {
        public Task<bool> Initialize() => Task.FromResult(true);

        public void Destroy() => throw new InvalidOperationException("no");
    }
}

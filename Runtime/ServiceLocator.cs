namespace Tamb;

/// <summary>The process-wide service registry. Services are registered by the composition root and found by
/// interface.</summary>
public static class ServiceLocator
{
    private static ServiceLocatorImpl _impl = new();

    /// <summary>Registers the service under the registry name of its interface; a service already registered
    /// under that name is destroyed and replaced.</summary>
    public static void Provide(IService service) => _impl.Provide(service);

    /// <summary>The service of interface <typeparamref name="T"/>; throws when none is registered.</summary>
    public static T Resolve<T>() => _impl.Resolve<T>();

    internal static void ResetForTests() => _impl = new ServiceLocatorImpl();
}

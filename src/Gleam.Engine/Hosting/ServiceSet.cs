/*
 * Maps each service type to one object, which Run.Service looks up through Get.
 */
namespace Gleam.Engine;

/// <summary>One object for each service type.</summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, object> services = [];

    public ServiceSet Set<T>(T service) where T : class
    {
        // The key is the compile-time T, so a service set as its class is not found by its
        // interface.
        services[typeof(T)] = service;
        return this;
    }

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host supplied no {typeof(T).Name}.");
}

using System.Collections.Concurrent;
using System.Reflection;

namespace PumloTruck.Platform.Scenes;

/// <summary>Execution order per component type, read once from its attribute.</summary>
internal static class ExecutionOrders
{
    private static readonly ConcurrentDictionary<Type, int> s_orders = new();

    public static int Of(Type type) =>
        s_orders.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);
}

internal enum LifecycleHook { Update, FixedUpdate, LateUpdate }

/// <summary>Which per-frame hooks a behaviour type overrides, so the loop skips the empty ones.</summary>
internal static class LifecycleHooks
{
    private static readonly ConcurrentDictionary<(Type, LifecycleHook), bool> s_has = new();

    public static bool Has(Type type, LifecycleHook hook) =>
        s_has.GetOrAdd((type, hook), key =>
        {
            // GetMethod returns the most derived override; declared on Behaviour itself means empty.
            var method = key.Item1.GetMethod(key.Item2.ToString(), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                binder: null, Type.EmptyTypes, modifiers: null);
            return method != null && method.DeclaringType != typeof(Behaviour);
        });
}

/*
 * Turns a string name into a call on a behaviour instance. For hands out a shared table per
 * concrete type, and TryInvoke, Has and CreateRoutine look the name up there, going through
 * Resolve and reflection only on first use. A found method becomes an Invoker, which compiles a
 * delegate and converts the argument at each call. Misses are cached as null, so asking again for
 * an unknown name costs one dictionary lookup.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace PumloTruck.Platform.Scenes;

/// <summary>
/// The operations of one behaviour type that can be called by name: messages (methods with 0 or 1
/// parameter) and timed sequences (iterator methods). Resolved by reflection once per type and name,
/// then called through compiled delegates.
/// </summary>
internal sealed class MessageTable
{
    private static readonly ConcurrentDictionary<Type, MessageTable> s_tables = new();

    private readonly Type _type;
    /// <summary>
    /// Kept apart from _routines because the two accept different methods: with an int-returning
    /// Foo(int) and an iterator Foo(), a message picks Foo(int) and a sequence picks Foo().
    /// </summary>
    private readonly ConcurrentDictionary<string, Invoker?> _methods = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Invoker?> _routines = new(StringComparer.Ordinal);

    private MessageTable(Type type) => _type = type;

    public static MessageTable For(Type type) => s_tables.GetOrAdd(type, t => new MessageTable(t));

    /// <summary>Calls the operation if this type has one; returns whether it did.</summary>
    public bool TryInvoke(object target, string name, object? argument)
    {
        // The method's return value is dropped, so true means a method was found and called, not
        // that it reported success. Exceptions from the method reach the caller.
        var invoker = _methods.GetOrAdd(name, n => Resolve(n, m => true));
        if (invoker == null) return false;
        invoker.Call(target, argument);
        return true;
    }

    /// <summary>Whether this type has an operation of that name (scene data checks its bindings at load).</summary>
    public bool Has(string name) => _methods.GetOrAdd(name, n => Resolve(n, m => true)) != null;

    public IEnumerator CreateRoutine(object target, string name, object? argument)
    {
        var invoker = _routines.GetOrAdd(name, n => Resolve(n, m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType)))
                      ?? throw new MissingMethodException($"{_type.Name} has no timed sequence named '{name}'");
        return (IEnumerator)(invoker.Call(target, argument)
                             ?? throw new InvalidOperationException($"{_type.Name}.{name} returned no sequence"));
    }

    /// <summary>
    /// Walks from the concrete type up to, but not including, object, so the most derived
    /// declaration wins. Each level is searched with DeclaredOnly because reflection does not list
    /// a base class's private methods when asked through a derived type.
    /// </summary>
    private Invoker? Resolve(string name, Func<MethodInfo, bool> accept)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = _type; t != null && t != typeof(object); t = t.BaseType)
        {
            // Of overloads on one level the one-parameter form comes first, so with Hit() and
            // Hit(int) a message calls Hit(int), even when sent without an argument.
            var candidates = t.GetMethods(flags | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1 && accept(m))
                .OrderByDescending(m => m.GetParameters().Length)
                .ToArray();
            if (candidates.Length > 0) return new Invoker(candidates[0]);
        }
        return null;
    }

    /// <summary>A compiled call of one method: (target, argument) → result.</summary>
    private sealed class Invoker
    {
        private readonly Func<object, object?, object?> _call;
        private readonly Type? _parameterType;
        private readonly string _name;

        public Invoker(MethodInfo method)
        {
            _name = $"{method.DeclaringType?.Name}.{method.Name}";
            var parameters = method.GetParameters();
            _parameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;

            var target = Expression.Parameter(typeof(object), "target");
            var argument = Expression.Parameter(typeof(object), "argument");
            var instance = Expression.Convert(target, method.DeclaringType!);
            Expression call = _parameterType == null
                ? Expression.Call(instance, method)
                : Expression.Call(instance, method, Expression.Convert(argument, _parameterType));
            // The delegate must yield an object, so a void method is followed by a null constant
            // and any other result is converted, boxing value types.
            Expression body = method.ReturnType == typeof(void)
                ? Expression.Block(call, Expression.Constant(null, typeof(object)))
                : Expression.Convert(call, typeof(object));
            _call = Expression.Lambda<Func<object, object?, object?>>(body, target, argument).Compile();
        }

        public object? Call(object target, object? argument)
        {
            // A method without parameters ignores an argument that was sent.
            if (_parameterType == null) return _call(target, null);
            return _call(target, Coerce(argument));
        }

        private object? Coerce(object? argument)
        {
            var type = _parameterType!;
            // A missing argument becomes the parameter type's default, such as 0 for int, since
            // null cannot be unboxed to a value type.
            if (argument == null)
                return type.IsValueType ? Activator.CreateInstance(type) : null;
            if (type.IsInstanceOfType(argument)) return argument;
            // ChangeType cannot target Nullable<T>, hence the underlying type. Converting to int
            // rounds halves to the even number: 2.5 gives 2 and 3.5 gives 4.
            try
            {
                // Numbers cross between int and float as a sender would expect ("touch_stg" with 3 or 3.0).
                return Convert.ChangeType(argument, Nullable.GetUnderlyingType(type) ?? type, System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
            {
                throw new ArgumentException($"{_name} takes a {type.Name}, not '{argument}' ({argument.GetType().Name})", e);
            }
        }
    }
}

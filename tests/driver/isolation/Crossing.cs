using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Ruvo.Driver;

/// <summary>Copies values, lambdas included, into the types that another load context knows them by.</summary>
/// <param name="twins">What earlier crossings into the same context found: a journey crosses many thousand times.</param>
internal sealed class Crossing(AssemblyLoadContext destination, Crossing.Twins twins)
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public object? Carry(object? value) => value switch
    {
        // A journey's lambdas share one closure, so most of them hold the player without using it.
        null or Player => null,
        string => value,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        Type type => Twin(type),
        MethodInfo method => Twin(method),
        Enum => Enum.ToObject(Twin(value.GetType()), value),
        Delegate call => Twin(call.Method).CreateDelegate(Twin(call.GetType()), Carry(call.Target)),
        IEnumerable items when ItemType(value.GetType()) is { } itemType => CarryItems(items, itemType),
        _ => Twin(value.GetType()) == value.GetType() ? value : CarryFields(value),
    };

    private object CarryItems(IEnumerable items, Type itemType)
    {
        var source = items.Cast<object?>().ToList();
        var array = Array.CreateInstance(Twin(itemType), source.Count);
        for (var i = 0; i < source.Count; i++) array.SetValue(Carry(source[i]), i);

        // Queries and iterators have no such constructor, and cross as the array of what they yield.
        var fromItems = items is Array ? null : Twin(items.GetType()).GetConstructor([array.GetType()]);
        return fromItems?.Invoke([array]) ?? array;
    }

    private object CarryFields(object value)
    {
        var copy = _copies[value] = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            if (type.FullName == typeof(Node).FullName || type.FullName == typeof(Component).FullName)
                throw new InvalidOperationException($"A {value.GetType().Name} stays in the game; ask for its values instead.");

            foreach (var (field, twin) in TwinFields(type))
                twin.SetValue(copy, Carry(field.GetValue(value)));
        }

        return copy;
    }

    /// <summary>The item type of an array, library collection or iterator. Our own collections cross field by field.</summary>
    private static Type? ItemType(Type type) =>
        !type.IsArray && Sandbox.IsOurs(type.Assembly.GetName()) && !type.Name.StartsWith('<')
            ? null
            : type.GetInterface(typeof(IEnumerable<>).Name)?.GenericTypeArguments[0];

    private (FieldInfo Field, FieldInfo Twin)[] TwinFields(Type type) => Remembered(twins.Fields, type,
        type => [.. type.GetFields(Declared).Select(field => (field, Twin(type).GetField(field.Name, Declared)!))]);

    private Type Twin(Type type) => Remembered(twins.Types, type, FindTwin);

    private Type FindTwin(Type type) => type switch
    {
        { IsSZArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
        _ when type.Assembly.GetName() is var name && Sandbox.IsOurs(name) =>
            destination.LoadFromAssemblyName(name).ManifestModule.ResolveType(type.MetadataToken),
        _ => type,
    };

    private MethodInfo Twin(MethodInfo method) => Remembered(twins.Methods, method, FindTwin);

    // What is found may ask for more twins, so it is stored only once it is found.
    private static TTwin Remembered<TKey, TTwin>(Dictionary<TKey, TTwin> found, TKey key, Func<TKey, TTwin> find)
        where TKey : notnull
    {
        if (!found.TryGetValue(key, out var twin)) found[key] = twin = find(key);
        return twin;
    }

    private MethodInfo FindTwin(MethodInfo method)
    {
        var twin = Twin(method.DeclaringType!).GetMethods(Declared | BindingFlags.Static)
            .First(candidate => candidate.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod ? twin.MakeGenericMethod([.. method.GetGenericArguments().Select(Twin)]) : twin;
    }

    /// <summary>The types, methods and fields that stand for others in one load context. One thread at a time uses them.</summary>
    internal sealed class Twins
    {
        public Dictionary<Type, Type> Types { get; } = [];
        public Dictionary<MethodInfo, MethodInfo> Methods { get; } = [];
        public Dictionary<Type, (FieldInfo Field, FieldInfo Twin)[]> Fields { get; } = [];

        /// <summary>Lets go of the types, as a context that is to unload needs.</summary>
        public void Clear()
        {
            Types.Clear();
            Methods.Clear();
            Fields.Clear();
        }
    }
}

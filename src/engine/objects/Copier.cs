/*
 * Copies component fields by reflection in two passes. While the tree's shape is copied, Pair and
 * BlankTwinOf record which twin stands for each node and component; FillComponents then sends
 * every copied field through Map, which swaps in a twin, copies the value or shares it. The twin
 * table also remembers objects copied on the way, so two fields that share a list still share one
 * in the copy, and cycles end. One instance serves a single copy, while the static caches keep
 * what reflection found out about each type.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ruvo.Engine;

/// <summary>A field, or any field of this type, keeps its constructed value in a copy.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>A plain class that belongs to its component: a copy gets one of its own instead of sharing it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedByValueAttribute : Attribute;

/// <summary>Carries the fields of a subtree's components over to their twins.</summary>
internal sealed class Copier
{
    /// <summary>
    /// DeclaredOnly because a derived type's field list leaves out its bases' private fields;
    /// CopiedFields walks the bases itself.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ConcurrentDictionary<Type, bool> ByValueTypes = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainStructs = new();

    /// <summary>
    /// Compares by reference, so two distinct objects that are merely equal keep separate twins.
    /// </summary>
    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Twin)> _components = [];

    public void Pair(object original, object twin) => _twins[original] = twin;

    /// <summary>
    /// The parameterless constructor runs, which gives uncopied fields their constructed values.
    /// Enabled is set by hand because CopiedFields stops short of Component's own fields; the twin
    /// isn't created yet, so setting it runs no hook.
    /// </summary>
    public Component BlankTwinOf(Component original)
    {
        var twin = (Component)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        twin.Enabled = original.Enabled;
        Pair(original, twin);
        _components.Add((original, twin));
        return twin;
    }

    /// <summary>
    /// Call it only once the whole subtree is paired: a reference to a node without a twin yet
    /// would be taken as pointing outside and kept.
    /// </summary>
    public void FillComponents()
    {
        foreach (var (original, twin) in _components) Fill(original, twin);
    }

    private object? Map(object? value)
    {
        if (value is null or string or Enum || value.GetType().IsPrimitive) return value;
        if (_twins.TryGetValue(value, out object? twin)) return twin;

        // The order of the cases matters. Nodes and components that get this far have no twin, so
        // they lie outside the subtree and are shared. Other classes are shared too unless they
        // count as copied by value. A struct that isn't plain is boxed anew, so that Fill doesn't
        // write into the value it reads from.
        return value switch
        {
            Node or Component => value,
            Delegate callback => Rebind(callback),
            Array array => MapArray(array),
            ValueType when PlainStructs.GetOrAdd(value.GetType(), IsPlain) => value,
            ValueType => Fill(value, RuntimeHelpers.GetObjectValue(value)),
            _ when !ByValueTypes.GetOrAdd(value.GetType(), IsCopiedByValue) => value,
            IDictionary map when value.GetType().IsGenericType => MapDictionary(map),
            _ when IsSet(value.GetType()) => MapSet((IEnumerable)value),
            _ => Fill(value, Blank(value)),
        };
    }

    /// <summary>
    /// The twin is recorded before it has any contents, so an object that refers back to itself
    /// finds this twin instead of being copied without end. Without a parameterless constructor no
    /// initialiser runs, and uncopied fields stay zero or null.
    /// </summary>
    private object Blank(object original)
    {
        var type = original.GetType();
        bool hasDefault = type.GetConstructor(OwnFields, Type.EmptyTypes) is not null;
        return _twins[original] = hasDefault ? Activator.CreateInstance(type, true)! : RuntimeHelpers.GetUninitializedObject(type);
    }

    private object Fill(object original, object twin)
    {
        foreach (var field in FieldsByType.GetOrAdd(original.GetType(), CopiedFields))
            field.SetValue(twin, Map(field.GetValue(original)));
        return twin;
    }

    /// <summary>
    /// Each handler is judged alone: with one bound inside the subtree and one outside, the first
    /// moves to its twin and the second stays. Static methods have no target and are kept.
    /// </summary>
    private Delegate? Rebind(Delegate callback) => Delegate.Combine([.. callback.GetInvocationList().Select(single =>
        Map(single.Target) is { } target && target != single.Target
            ? Delegate.CreateDelegate(single.GetType(), target, single.Method)
            : single)]);

    private Array MapArray(Array array)
    {
        var twin = (Array)(_twins[array] = array.Clone());
        var element = array.GetType().GetElementType()!;
        if (element.IsPrimitive || array.Rank > 1) return twin;

        // Elements of an uncopied type are blanked, but the array keeps its length.
        if (IsNotCopied(element)) Array.Clear(twin);
        else for (int i = 0; i < twin.Length; i++) twin.SetValue(Map(array.GetValue(i)), i);
        return twin;
    }

    // Hashed collections are refilled, because a redirected key hashes differently.
    private IDictionary MapDictionary(IDictionary map)
    {
        var twin = (IDictionary)Blank(map);
        foreach (DictionaryEntry entry in map) twin[Map(entry.Key)!] = Map(entry.Value);
        return twin;
    }

    private object MapSet(IEnumerable set)
    {
        object twin = Blank(set);
        // The element type is known only at run time, so Add is found by reflection.
        var add = twin.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (object? item in set) add.Invoke(twin, [Map(item)]);
        return twin;
    }

    // A box is a copy already, and nothing in a struct of numbers and texts could point into the subtree. Most of the fields
    // copied are such (positions, colours, rectangles), and filling them field by field is most of a copy's cost.
    private static bool IsPlain(Type type) => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .All(field => field.FieldType is { IsPrimitive: true } or { IsEnum: true } or { IsPointer: true }
            || field.FieldType == typeof(string) || (field.FieldType.IsValueType && !field.FieldType.IsGenericType
                && field.FieldType != type && PlainStructs.GetOrAdd(field.FieldType, IsPlain)));

    private static bool IsSet(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);

    /// <summary>
    /// A plain class is shared unless it is marked, and the mark also counts for subclasses.
    /// </summary>
    private static bool IsCopiedByValue(Type type) =>
        type.IsDefined(typeof(CopiedByValueAttribute)) || IsCollection(type) || IsClosure(type);

    private static bool IsCollection(Type type) =>
        type.Namespace == typeof(List<>).Namespace && typeof(IEnumerable).IsAssignableFrom(type);

    /// <summary>
    /// Matches the class in which C# keeps a lambda's captured variables. Copying it lets a
    /// captured reference into the subtree be redirected.
    /// </summary>
    private static bool IsClosure(Type type) => type.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal);

    /// <summary>
    /// Looks through nullables and, recursively, collection arguments: a list of an uncopied type
    /// is itself left out.
    /// </summary>
    private static bool IsNotCopied(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type).IsDefined(typeof(NotCopiedAttribute))
        || (IsCollection(type) && type.GenericTypeArguments.Any(IsNotCopied));

    /// <summary>
    /// Base fields come first. Stopping at Component leaves the twin its own node, routines and
    /// life flags.
    /// </summary>
    private static FieldInfo[] CopiedFields(Type? type) => type is null || type == typeof(Component)
        ? []
        : [.. CopiedFields(type.BaseType), .. type.GetFields(OwnFields)
            .Where(field => !field.IsDefined(typeof(NotCopiedAttribute)) && !IsNotCopied(field.FieldType))];
}

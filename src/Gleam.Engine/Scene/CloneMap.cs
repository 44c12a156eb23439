/*
 * Cloning takes two phases: Add records each original with its copy, then Relink goes through the
 * copied components and rewrites their reference fields by reflection, sending each value through
 * Translate. Every pair must be added before Relink runs, because a node or component without a
 * recorded copy is taken to lie outside the tree and keeps its reference. Translate calls itself
 * for nested collections.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Gleam.Engine;

/// <summary>
/// Finishes the components of a cloned tree. References into the tree are pointed at the copies; arrays, lists and dictionaries
/// are copied; event listeners are dropped. Any other object is shared with the original.
/// </summary>
internal sealed class CloneMap
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, (FieldInfo Field, bool IsEvent)[]> FieldsByType = new();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public void Add(object original, object copy) => copies[original] = copy;

    public void Relink()
    {
        foreach (var component in copies.Values.OfType<Component>())
        {
            // Writes the backing fields directly, so no property setter runs, such as those of
            // Hinge that call Change.
            foreach (var (field, isEvent) in FieldsByType.GetOrAdd(component.GetType(), ReferenceFields))
                field.SetValue(component, isEvent ? null : Translate(field.GetValue(component)));
            // Comes after the relinking, so that an override can clear what Translate left shared,
            // as Hinge does with its joint.
            component.OnCloned();
        }
    }

    /// <summary>
    /// Climbs the base types one by one, since reflection on a derived type omits private inherited
    /// fields. It stops before Component, whose Node must stay as set.
    /// </summary>
    private static (FieldInfo, bool)[] ReferenceFields(Type type) => type == typeof(Component)
        ? []
        :
        [
            .. type.GetFields(OwnMembers)
                .Where(field => !field.FieldType.IsValueType && field.FieldType != typeof(string))
                .Select(field => (field, type.GetEvent(field.Name, OwnMembers) is not null)),
            .. ReferenceFields(type.BaseType!),
        ];

    private static bool IsOfKind(object value, Type genericType) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == genericType;

    /// <summary>
    /// Array covariance sends arrays of reference types to the first array case; int[] falls to the
    /// second, where a plain clone is enough.
    /// </summary>
    private object? Translate(object? value) => value switch
    {
        Node or Component => copies.GetValueOrDefault(value, value),
        object?[] array => TranslateItems((IList)array.Clone()),
        Array array => array.Clone(),
        IList when IsOfKind(value, typeof(List<>)) => TranslateItems((IList)Activator.CreateInstance(value.GetType(), value)!),
        IDictionary dictionary when IsOfKind(value, typeof(Dictionary<,>)) => TranslateEntries(dictionary),
        _ => value,
    };

    private IList TranslateItems(IList items)
    {
        for (int i = 0; i < items.Count; i++) items[i] = Translate(items[i]);
        return items;
    }

    private IDictionary TranslateEntries(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        // Keys may be nodes too, so entries are hashed afresh under their translated keys.
        foreach (DictionaryEntry entry in original) copy[Translate(entry.Key)!] = Translate(entry.Value);
        return copy;
    }
}

/*
 * Walks the fields of copied components by reflection and replaces references into the original
 * tree. Node.CopyKeeping hands in twins already filled with the copied nodes and components, so
 * the order of visits does not matter. Redirect decides per value whether to substitute, share,
 * drop or copy it, and deep copies lead back into RedirectFields. These copies enter twins too, so
 * two fields that shared a list share its copy.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brisketvale.Engine;

/// <summary>Turns the fields of freshly copied components from the original tree to the copy.</summary>
internal sealed class Rewiring(Dictionary<object, object> twins)
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, (FieldInfo Field, bool IsEvent)[]> fieldsOf = [];

    public void RedirectFields(object owner)
    {
        foreach (var (field, isEvent) in FieldsOf(owner.GetType()))
            field.SetValue(owner, isEvent ? null : Redirect(field.GetValue(owner)));
    }

    /// <summary>
    /// The order of the arms matters. The lookup catches scene objects inside the copied tree, so
    /// the SceneObject arm shares only those without a twin. Dictionaries and sets must precede
    /// IsData, which would accept them and copy their hash tables field by field. A List does go
    /// that way, and RedirectItems then copies its inner array.
    /// </summary>
    private object? Redirect(object? value) =>
        value switch
        {
            null or string => value,
            _ when twins.TryGetValue(value, out var twin) => twin,
            SceneObject => value,
            Task or IEnumerator => null,
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
            Signal signal => new Signal((Action?)Redirect(signal.Wired)),
            Array { Rank: 1 } array => RedirectItems(array),
            _ when value.GetType().GetCustomAttribute<CopyAttribute>() is { } copy => copy.How == CopyAs.Shared
                ? value
                : null,
            Picture or TextStyle or TextBlock => value,
            _ when value is IDictionary => RedirectEntries(value),
            IEnumerable set when IsHashSet(set.GetType()) => RedirectMembers(set),
            _ when IsData(value.GetType()) => RedirectCopyOf(value),
            _ => value,
        };

    /// <summary>Our own records, and the library's plain containers.</summary>
    private static bool IsData(Type type) =>
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        || type.Namespace == "System.Collections.Generic"
        || type.IsAssignableTo(typeof(ITuple));

    private static bool IsHashSet(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);

    /// <summary>
    /// Binds the same method to the target's twin; a static handler, or one whose target has no
    /// twin, stays as it is.
    /// </summary>
    private Delegate Retarget(Delegate handler) =>
        handler.Target is { } target && twins.TryGetValue(target, out var twin)
            ? Delegate.CreateDelegate(handler.GetType(), twin, handler.Method)
            : handler;

    private Array RedirectItems(Array array)
    {
        // Entered in twins before its items are visited, so an array that contains itself ends at
        // the lookup.
        var copy = (Array)(twins[array] = array.Clone());
        if (!array.GetType().GetElementType()!.IsPrimitive)
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(Redirect(copy.GetValue(i)), i);
        return copy;
    }

    // Dictionaries and sets are built anew, because redirected keys hash differently.
    private object RedirectEntries(object original)
    {
        if (original.GetType().GetConstructor(Type.EmptyTypes)?.Invoke(null) is not IDictionary copy)
            return original;
        twins[original] = copy;
        foreach (DictionaryEntry entry in (IDictionary)original)
            copy[Redirect(entry.Key)!] = Redirect(entry.Value);
        return copy;
    }

    private object RedirectMembers(IEnumerable set)
    {
        var type = set.GetType();
        // Typed like the set's elements, so that Activator can match the constructor that takes a
        // sequence and a comparer.
        var members = Array.CreateInstance(type.GenericTypeArguments[0], set.Cast<object?>().Count());
        foreach (var (index, member) in set.Cast<object?>().Index())
            members.SetValue(Redirect(member), index);
        return twins[set] = Activator.CreateInstance(
            type,
            members,
            type.GetProperty(nameof(HashSet<>.Comparer))!.GetValue(set)
        )!;
    }

    private object RedirectCopyOf(object value)
    {
        var copy = twins[value] = ShallowCopy(value);
        RedirectFields(copy);
        return copy;
    }

    private static (FieldInfo, bool)[] FieldsOf(Type? type)
    {
        // Stopping here spares Node and the life flags, which Attach and Twin set.
        if (type is null || type == typeof(Component))
            return [];
        // Reflection on a derived type omits its bases' private fields, hence the recursion. A
        // field-like event's backing field bears the event's name, which gives it away.
        if (!fieldsOf.TryGetValue(type, out var fields))
            fieldsOf[type] = fields = [
                .. type.GetFields(Own)
                    .Where(field => field.FieldType is { IsPrimitive: false, IsEnum: false })
                    .Select(field => (field, type.GetEvent(field.Name, Own) is not null)),
                .. FieldsOf(type.BaseType),
            ];
        return fields;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object value);
}

using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;

namespace Brisketvale.Dev;

/// <summary>
/// Hears the runtime name each method that it compiles, while it listens. Only generic code over our own types is
/// kept: the rest of ours is all compiled ahead, and the framework's own is compiled once for every game in a process.
/// </summary>
public sealed class CompiledMethods : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";

    // The compiler's events, and the one among them that gives the method and its type by their handles.
    private const EventKeywords Compiling = (EventKeywords)0x10;
    private const EventKeywords MethodDetails = (EventKeywords)0x40_0000_0000;

    // Only the handles, as the events come: a listener that falls behind loses events.
    private readonly ConcurrentDictionary<(ulong Method, ulong Type), bool> heard = [];

    /// <summary>
    /// What was heard, in a steady order, by the assembly whose compiled code is to hold it: the one of ours among its
    /// types that refers to all the others of ours. Events come a little late, so ask a moment after.
    /// </summary>
    public IEnumerable<(string Assembly, IReadOnlyList<MethodBase> Methods)> ByHome() =>
        from method in heard.Keys.Select(Named).OfType<MethodBase>().Distinct()
        let home = HomeOf(method)
        where home is not null
        group method by home into methods
        orderby methods.Key
        select (
            methods.Key,
            (IReadOnlyList<MethodBase>)
                [.. methods.OrderBy(method => method.DeclaringType!.FullName).ThenBy(method => method.ToString())]
        );

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
            EnableEvents(source, EventLevel.Verbose, Compiling | MethodDetails);
    }

    protected override void OnEventWritten(EventWrittenEventArgs heardEvent)
    {
        if (heardEvent is { EventName: "MethodDetails", Payload: [ulong method, ulong type, ..] })
            heard.TryAdd((method, type), true);
    }

    /// <summary>The method, or null for one that has none to name, such as the runtime's own stubs.</summary>
    private static MethodBase? Named((ulong Method, ulong Type) handles)
    {
        try
        {
            var owner = Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr((nint)handles.Type))!;
            return MethodBase.GetMethodFromHandle(
                RuntimeMethodHandle.FromIntPtr((nint)handles.Method),
                owner.TypeHandle
            );
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static string? HomeOf(MethodBase method)
    {
        var owner = method.DeclaringType!;
        if (!owner.IsConstructedGenericType && !method.IsGenericMethod)
            return null;
        Type[] involved = [owner, .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        var ours = involved.SelectMany(AssembliesOf).Where(IsOurs).Distinct().ToArray();
        return ours.FirstOrDefault(assembly =>
                ours.All(other =>
                    other == assembly
                    || assembly.GetReferencedAssemblies().Any(name => name.Name == other.GetName().Name)
                )
            )
            ?.GetName()
            .Name;
    }

    private static bool IsOurs(Assembly assembly) =>
        assembly.GetName().Name!.StartsWith("Brisketvale", StringComparison.Ordinal);

    private static IEnumerable<Assembly> AssembliesOf(Type type) =>
        type.HasElementType ? AssembliesOf(type.GetElementType()!)
        : type.IsConstructedGenericType ? [type.Assembly, .. type.GetGenericArguments().SelectMany(AssembliesOf)]
        : [type.Assembly];
}

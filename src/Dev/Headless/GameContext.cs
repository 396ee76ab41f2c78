using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Brisketvale.Dev;

/// <summary>
/// One launch's own copy of the game's assemblies, and so of all their statics, kept until the process ends or, where
/// it can be collected, unloaded when the game closes (see <see cref="Save.IsUnloadedOnClose"/>).
/// </summary>
internal sealed class GameContext : AssemblyLoadContext
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // The runtime runs an assembly's precompiled code in the first load context that loads its file, and compiles it
    // anew in every other. So each game loads our assemblies through links of its own, beside them, in a folder for
    // the process that goes with it. A process that was ended leaves its folder behind, and a later one clears it.
    private static readonly Lazy<string> links = new(() =>
    {
        var all = Path.Join(AppContext.BaseDirectory, "links");
        if (Directory.Exists(all))
            foreach (var left in Directory.EnumerateDirectories(all))
                if (int.TryParse(Path.GetFileName(left), out var process) && !IsRunning(process))
                    ClearAway(left);
        // An ended process of the same number may have left this one.
        var folder = Path.Join(all, $"{Environment.ProcessId}");
        ClearAway(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => ClearAway(folder);
        return Directory.CreateDirectory(folder).FullName;
    });
    private static int contexts;

    private readonly Dictionary<string, Assembly> loaded = [];

    private readonly Lazy<string> ownLinks = new(() =>
        Directory.CreateDirectory(Path.Join(links.Value, $"{Interlocked.Increment(ref contexts)}")).FullName
    );

    // The runtime keeps a context that unloads until its assemblies are collected, which these would prevent.
    public GameContext(bool isCollectible)
        : base("game", isCollectible) => Unloading += _ => loaded.Clear();

    /// <summary>Runs the twin of a lambda inside this context.</summary>
    public object? Invoke(Delegate call)
    {
        var twin = (Delegate)Carry(call, [])!;
        try
        {
            return twin.Method.Invoke(twin.Target, BindingFlags.DoNotWrapExceptions, null, [], null);
        }
        catch (Exception failure) when (failure.GetType() == Twin(typeof(PlayException)))
        {
            // The caller could not catch this context's own copy of the type.
            throw ExceptionDispatchInfo.SetRemoteStackTrace(new PlayException(failure.Message), failure.StackTrace!);
        }
    }

    /// <summary>Our assemblies, as the build compiled them ahead, and the libraries that remember types.</summary>
    protected override Assembly? Load(AssemblyName name)
    {
        if (!IsOurs(name) && !RemembersTypes(name))
            return null;
        // Two threads may ask for one assembly at once, and a link is made once.
        lock (loaded)
        {
            if (!loaded.TryGetValue(name.Name!, out var assembly))
                loaded[name.Name!] = assembly = LoadFromAssemblyPath(Link(Default.LoadFromAssemblyName(name).Location));
            return assembly;
        }
    }

    /// <summary>
    /// A link of this game's own to an assembly, and to its symbols for the stack traces. A game that stays takes the
    /// copy that also holds the framework's generic code over our types, where the build made one (see
    /// src/Dev/CompileAhead.targets): a game that can be unloaded runs no code compiled ahead, and would take that
    /// code from another context's copy, so a process plays games of one kind only (see <see cref="HeadlessGame"/>).
    /// </summary>
    private string Link(string assembly)
    {
        var symbols = Path.ChangeExtension(assembly, ".pdb");
        if (File.Exists(symbols))
            File.CreateSymbolicLink(Path.Join(ownLinks.Value, Path.GetFileName(symbols)), symbols);
        var staying = Path.Join(Path.GetDirectoryName(assembly), "ahead", "staying", Path.GetFileName(assembly));
        var chosen = !IsCollectible && File.Exists(staying) ? staying : assembly;
        return File.CreateSymbolicLink(Path.Join(ownLinks.Value, Path.GetFileName(assembly)), chosen).FullName;
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Deletes a folder of links, which another process may be clearing away at the same time.</summary>
    private static void ClearAway(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (DirectoryNotFoundException) { }
    }

    private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Brisketvale", StringComparison.Ordinal);

    /// <summary>
    /// The JSON library, and the type descriptions that it reads, keep what they learn of every type that they meet in
    /// statics of their own, which would hold each closed game's types and so the whole game. So each game loads its
    /// own copy of them too, though objects of theirs are carried in and out as any library's are.
    /// </summary>
    private static bool RemembersTypes(AssemblyName name) =>
        name.Name is "Newtonsoft.Json" or "System.ComponentModel.TypeConverter";

    private Type Twin(Type type) =>
        type.IsArray ? Twin(type.GetElementType()!).MakeArrayType()
        : type.IsConstructedGenericType
            ? Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)])
        : IsOurs(type.Assembly.GetName()) ? LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!)!
        : type;

    /// <summary>What a lambda has captured, as this context knows it. Library objects are shared, ours are copied.</summary>
    private object? Carry(object? value, Dictionary<object, object> carried)
    {
        if (value is null)
            return null;
        var type = Twin(value.GetType());
        return value switch
        {
            Delegate call => Delegate.Combine([
                .. call.GetInvocationList().Select(one => CarryCall(one, type, carried)),
            ]),
            _ when type == value.GetType() => value,
            // A game that is carried inside no longer needs a way in.
            GameContext => null,
            Enum => Enum.ToObject(type, Convert.ToInt64(value)),
            Array items => CarryItems(items, type, carried),
            _ => carried.GetValueOrDefault(value) ?? CarryFields(value, type, carried),
        };
    }

    private Delegate CarryCall(Delegate call, Type type, Dictionary<object, object> carried)
    {
        var method = (MethodInfo)
            Twin(call.Method.DeclaringType!).GetMemberWithSameMetadataDefinitionAs(Resolve(call.Method));
        if (call.Method.IsGenericMethod)
            method = method.MakeGenericMethod([.. call.Method.GetGenericArguments().Select(Twin)]);
        return method.CreateDelegate(type, Carry(call.Target, carried));
    }

    private MethodBase Resolve(MethodInfo method) =>
        Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    private Array CarryItems(Array items, Type type, Dictionary<object, object> carried)
    {
        var copy = Array.CreateInstanceFromArrayType(type, items.Length);
        for (var i = 0; i < items.Length; i++)
            copy.SetValue(Carry(items.GetValue(i), carried), i);
        return copy;
    }

    private object CarryFields(object value, Type type, Dictionary<object, object> carried)
    {
        var copy = carried[value] = RuntimeHelpers.GetUninitializedObject(type);
        for (var level = value.GetType(); level is not null; level = level.BaseType)
            foreach (var field in level.GetFields(Fields | BindingFlags.DeclaredOnly))
                Twin(level).GetField(field.Name, Fields)!.SetValue(copy, Carry(field.GetValue(value), carried));
        return copy;
    }
}

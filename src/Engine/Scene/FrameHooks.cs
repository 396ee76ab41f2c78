using System.Reflection;

namespace Brisketvale.Engine;

[Flags]
internal enum FrameHook
{
    None = 0,
    Start = 1,
    FixedStep = 2,
    Update = 4,
    LateUpdate = 8,
}

/// <summary>Who gets each per-frame hook, in the order they came alive. Only overriders are listed.</summary>
internal sealed class FrameHooks
{
    private static readonly FrameHook[] All =
    [
        FrameHook.Start,
        FrameHook.FixedStep,
        FrameHook.Update,
        FrameHook.LateUpdate,
    ];
    private readonly Dictionary<Type, FrameHook> overridden = [];
    private readonly List<Component>[] lists =
    [
        [],
        [],
        [],
        [],
    ];

    public void Enlist(Component component, bool isStarted)
    {
        var wanted = Overridden(component.GetType());
        if (wanted != FrameHook.None && !isStarted)
            wanted |= FrameHook.Start;
        else
            wanted &= ~FrameHook.Start;
        foreach (var hook in All)
            if ((wanted & ~component.Listed & hook) != 0)
                ListOf(hook).Add(component);
        component.Listed |= wanted;
    }

    public void Run(FrameHook hook)
    {
        var list = ListOf(hook);
        var kept = 0;
        // The list may grow meanwhile: a component started by another's start follows in the same pass.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsLive)
                component.Run(hook);
            if (component.IsLive && hook != FrameHook.Start)
                list[kept++] = component;
            else
                component.Listed &= ~hook;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    // Not by the hook's bit (BitOperations.Log2): code compiled ahead that asks for a newer instruction is compiled
    // anew on a processor that has it.
    private List<Component> ListOf(FrameHook hook) =>
        lists[
            hook switch
            {
                FrameHook.Start => 0,
                FrameHook.FixedStep => 1,
                FrameHook.Update => 2,
                _ => 3,
            }
        ];

    private FrameHook Overridden(Type type)
    {
        if (overridden.TryGetValue(type, out var hooks))
            return hooks;
        const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
        foreach (var hook in All)
            if (type.GetMethod("On" + hook, Protected, Type.EmptyTypes)!.DeclaringType != typeof(Component))
                hooks |= hook;
        return overridden[type] = hooks;
    }
}

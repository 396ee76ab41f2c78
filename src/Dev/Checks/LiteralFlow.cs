/*
 * Builds a graph of where values go by walking the IL of methods, then answers questions from it.
 * The constructor hands each method to Read, whose Reader imitates the evaluation stack with sets
 * of origins, literals or slots, and records through Flow what enters a parameter, field or
 * result. Reaching then walks that graph backwards from the parameters asked about, while
 * ComparedWith builds a small graph of a single method. The graph only grows, and it must be
 * filled before it is searched.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Brisketvale.Dev;

/// <summary>
/// Follows the string literals of compiled code to where they go: the parameters that they are passed to, and from
/// there through locals, fields, closures, state machines and returned values, however many calls lie between. It
/// reads the code as compiled, so an overload, a named argument or a default value takes the path that it takes in
/// the game.
/// </summary>
public sealed class LiteralFlow
{
    /// <summary>
    /// DeclaredOnly keeps an inherited method from being read again for each derived type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Opcodes by their last byte; those in TwoByte are written with 0xfe before it.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    /// <summary>
    /// The key is where a value arrives and the set holds where it came from, so a search runs
    /// against the direction of the calls.
    /// </summary>
    private readonly Dictionary<Slot, HashSet<Slot>> sourcesOf = [];
    private readonly Dictionary<Slot, HashSet<Literal>> literalsIn = [];

    static LiteralFlow()
    {
        // The mask drops the prefix: ldstr, 0x72, goes to OneByte[0x72], and ceq, 0xfe01, to
        // TwoByte[0x01].
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode code)
                (code.Size == 1 ? OneByte : TwoByte)[(ushort)code.Value & 0xff] = code;
    }

    /// <param name="assemblies">The code to read; literals are followed through all of it.</param>
    public LiteralFlow(IEnumerable<Assembly> assemblies)
    {
        // Constructors include static ones, so literals in field initialisers are read too.
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            Read(method);
    }

    /// <summary>Where a literal is written: a method, with the compiler's lambdas and closures folded into it.</summary>
    public sealed record Literal(string Text, MethodBase In)
    {
        public string Place
        {
            get
            {
                var type = In.DeclaringType!;
                // Climbs out of compiler-made types, whose names start with an angle bracket, so a
                // lambda method <Load>b__0 in a closure class nested in Menu reads as Menu.Load.
                while (type.Name.StartsWith('<') && type.DeclaringType is { } outer)
                    type = outer;
                var name = In.Name.StartsWith('<') ? In.Name[1..In.Name.IndexOf('>')] : In.Name;
                return $"{type.Name}.{name}";
            }
        }
    }

    /// <summary>A place that a value goes to: a method's parameter (by its index), a field, or a method's result.</summary>
    private readonly record struct Slot(Module Module, int Token, int Index)
    {
        /// <summary>
        /// Negative, so that neither can equal a parameter's index. A method's result and
        /// parameters share its token and differ only here; the module is in the key because tokens
        /// are unique only within one.
        /// </summary>
        public const int Field = -1;
        public const int Result = -2;
    }

    /// <summary>
    /// The literals that reach a parameter of any of these methods, directly or along the way, but for those that
    /// only come by way of a parameter of <paramref name="past"/>, as a text that a translation takes and gives back,
    /// or of a method that passes that parameter straight on to one of them, as one that translates at a flag.
    /// </summary>
    /// <param name="throughFields">
    /// False to follow only what is handed from call to call: a field holds what any of its objects was given, so a
    /// record's name field takes a literal from one place to every label that shows a name.
    /// </param>
    public IEnumerable<Literal> Reaching(
        IEnumerable<(MethodBase Method, int Parameter)> parameters,
        IEnumerable<(MethodBase Method, int Parameter)>? past = null,
        bool throughFields = true
    )
    {
        var reached = parameters.Select(each => ParameterOf(each.Method, each.Parameter)).ToHashSet();
        var stops = (past ?? []).Select(each => ParameterOf(each.Method, each.Parameter)).ToHashSet();
        // Widens the stops by one step, to parameters handed directly to a stop. The spread makes
        // a finished list first, since a set cannot grow while it is being enumerated.
        stops.UnionWith([.. stops.SelectMany(stop => sourcesOf.GetValueOrDefault(stop) ?? []).Where(IsParameter)]);
        // The starting slots are not held against the stops. Later ones are queued only when Add
        // finds them new, which ends the walk even where calls form a circle.
        var waiting = new Queue<Slot>(reached);
        while (waiting.TryDequeue(out var slot))
            foreach (var source in sourcesOf.GetValueOrDefault(slot) ?? [])
                if (!stops.Contains(source) && (throughFields || source.Index != Slot.Field) && reached.Add(source))
                    waiting.Enqueue(source);
        // Literals are equal by text and method, so the same text written in two methods comes out
        // twice.
        return reached.SelectMany(slot => literalsIn.GetValueOrDefault(slot) ?? []).Distinct();
    }

    /// <summary>The literals that a method compares with a parameter of its own by <c>==</c>, as a switch does.</summary>
    public static IEnumerable<string> ComparedWith(MethodBase method, int parameter)
    {
        // No assemblies are given, so the graph holds this method's code alone and a comparison
        // made in a method that it calls is not seen.
        var flow = new LiteralFlow([]);
        flow.Read(method);
        var equality = typeof(string).GetMethod("op_Equality", [typeof(string), typeof(string)])!;
        Slot[] sides = [flow.ParameterOf(equality, 0), flow.ParameterOf(equality, 1)];
        var own = flow.ParameterOf(method, parameter);
        // The parameter may stand on either side of the comparison, and a copy in a local still
        // counts, because locals carry their origins along. Without any such comparison the answer
        // is empty.
        return sides.Any(side => flow.sourcesOf.GetValueOrDefault(side)?.Contains(own) == true)
            ? sides
                .SelectMany(side => flow.literalsIn.GetValueOrDefault(side) ?? [])
                .Select(literal => literal.Text)
                .Distinct()
            : [];
    }

    private static bool IsParameter(Slot slot) => slot.Index >= 0;

    private Slot ParameterOf(MethodBase method, int index)
    {
        // The token is that of the definition, so the constructed forms of a generic method share
        // one slot.
        var definition = Definition(method);
        return new(definition.Module, definition.MetadataToken, index);
    }

    // An override's parameters and results are those of the method it overrides, which is what its callers name.
    private static MethodBase Definition(MethodBase method) =>
        method is MethodInfo info ? info.GetBaseDefinition() : method;

    private void Flow(HashSet<object> value, Slot into)
    {
        // A slot that flows into itself, as when a method passes its parameter on to its own
        // recursive call, adds nothing and is dropped.
        foreach (var origin in value)
            if (origin is Literal literal)
                Add(literalsIn, into, literal);
            else if (origin is Slot source && source != into)
                Add(sourcesOf, into, source);
    }

    private static void Add<T>(Dictionary<Slot, HashSet<T>> sets, Slot slot, T item)
    {
        if (!sets.TryGetValue(slot, out var set))
            sets[slot] = set = [];
        set.Add(item);
    }

    private void Read(MethodBase method)
    {
        // Abstract and extern methods have no IL to read.
        if (method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { } code)
            return;
        var reader = new Reader(this, method, body, code);
        // Twice, for the locals that a loop reads before it writes them.
        reader.Pass();
        // Locals and branch stacks survive the first pass. If a loop reads a local at its top and
        // stores "x" in it further down, the first pass finds nothing at the read and the second
        // finds "x". Repeating is harmless, as the sets ignore duplicates.
        reader.Pass();
    }

    /// <summary>A walk through a method's code that keeps, for each value on the stack, where it may come from.</summary>
    private sealed class Reader(LiteralFlow flow, MethodBase method, MethodBody body, byte[] code)
    {
        private readonly Module module = method.Module;
        /// <summary>
        /// Tokens inside generic code can only be resolved with the type and method arguments that
        /// surround them.
        /// </summary>
        private readonly Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } type
            ? type.GetGenericArguments()
            : null;
        private readonly Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        /// <summary>
        /// Origins by local number. They add up over the whole method and are never cleared by a
        /// later store.
        /// </summary>
        private readonly Dictionary<int, HashSet<object>> locals = [];
        /// <summary>
        /// The stack that jumps bring to an offset, kept for when the walk gets there.
        /// </summary>
        private readonly Dictionary<int, List<HashSet<object>>> atTarget = [];
        /// <summary>
        /// The top is the last entry. An empty set is a value whose origin is unknown or of no
        /// interest.
        /// </summary>
        private List<HashSet<object>> stack = [];

        public void Pass()
        {
            // The runtime enters a catch or filter with the exception as the only value on the
            // stack, and no branch instruction would record that. Finally and fault blocks start
            // with an empty stack and need no entry.
            foreach (var clause in body.ExceptionHandlingClauses)
            {
                if (clause.Flags == ExceptionHandlingClauseOptions.Filter)
                    atTarget[clause.FilterOffset] =
                    [
                        [],
                    ];
                if (clause.Flags is ExceptionHandlingClauseOptions.Clause or ExceptionHandlingClauseOptions.Filter)
                    atTarget[clause.HandlerOffset] =
                    [
                        [],
                    ];
            }
            var reachable = true;
            for (var offset = 0; offset < code.Length; )
            {
                // Where code can also be entered from above, both stacks are joined; after a jump,
                // only the recorded one counts. Code reached only by a later backward jump starts
                // empty in the first pass and finds its stack in the second.
                if (atTarget.TryGetValue(offset, out var saved))
                    stack = reachable ? Merge(stack, saved) : [.. saved.Select(value => value.ToHashSet())];
                else if (!reachable)
                    stack = [];
                // Moves past the prefix, if there is one, and then past the opcode: at offset 10,
                // a one-byte opcode has its operand at 11 and a two-byte one at 12.
                var op = code[offset] == 0xfe ? TwoByte[code[++offset]] : OneByte[code[offset]];
                var operand = ++offset;
                // From here offset is the next instruction, which is what branch distances are
                // counted from.
                offset += OperandSize(op.OperandType, operand);
                Step(op, operand, offset);
                reachable = op.FlowControl is not (FlowControl.Branch or FlowControl.Return or FlowControl.Throw);
            }
        }

        private void Step(OpCode op, int operand, int next)
        {
            var token = op.OperandType is OperandType.InlineNone ? 0 : Int(operand, op.OperandType);
            if (op == OpCodes.Ldstr)
                Push([new Literal(module.ResolveString(token), method)]);
            else if (ArgumentOf(op, token) is { } argument)
                Push(ParameterSlot(argument));
            else if (LocalOf(op, token, out var isStore) is { } local)
            {
                // A store adds to the origins instead of replacing them, so values stored in both
                // arms of an if are kept.
                if (isStore)
                    (locals.TryGetValue(local, out var set) ? set : locals[local] = []).UnionWith(Pop());
                else
                    Push([.. locals.GetValueOrDefault(local) ?? []]);
            }
            else if (op == OpCodes.Dup)
                Push([.. Peek()]);
            else if (op == OpCodes.Ldfld || op == OpCodes.Ldsfld)
            {
                // Only an instance field has its object on the stack. The object is not told
                // apart, so all objects share the field's slot.
                if (op == OpCodes.Ldfld)
                    Pop();
                Push(FieldSlot(token));
            }
            else if (op == OpCodes.Stfld || op == OpCodes.Stsfld)
            {
                // The value lies above the object, so it must be popped first.
                var value = Pop();
                if (op == OpCodes.Stfld)
                    Pop();
                foreach (var field in FieldSlot(token).Cast<Slot>())
                    flow.Flow(value, field);
            }
            else if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
                Call(op, token);
            else if (op == OpCodes.Ret)
            {
                // A constructor or void method returns with nothing to pop.
                if (method is MethodInfo { ReturnType: var returned } && returned != typeof(void))
                    flow.Flow(Pop(), ResultOf(method));
            }
            else
            {
                // Any other instruction only keeps the stack's height right; what it pushes has no
                // origins, so a literal is not followed through it.
                for (var count = Pops(op.StackBehaviourPop); count > 0; count--)
                    Pop();
                // Leave discards the stack, so its target must be recorded with an empty one.
                if (op == OpCodes.Leave || op == OpCodes.Leave_S)
                    stack = [];
                for (var count = Pushes(op.StackBehaviourPush); count > 0; count--)
                    Push([]);
                // Recorded after the pops, since a conditional branch has used up its condition by
                // the time it arrives. Several jumps to one target are merged.
                foreach (var target in Targets(op, operand, next))
                    atTarget[target] = atTarget.TryGetValue(target, out var saved) ? Merge(saved, stack) : Copy();
            }
        }

        private void Call(OpCode op, int token)
        {
            MethodBase? callee;
            try
            {
                callee = module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (ArgumentException)
            {
                // A token that cannot be resolved leaves the number of arguments unknown, so the
                // stack's height is lost with it.
                callee = null;
            }
            if (callee is null)
            {
                // Nothing more can be told of this stretch of code.
                stack = [];
                return;
            }
            // The last argument is on top: for f("a", "b") the pops give "b" and then "a", and
            // Reverse restores the order of the parameters.
            var arguments = callee.GetParameters().Select(_ => Pop()).Reverse().ToArray();
            // Newobj finds no object on the stack, as it makes one itself.
            if (op != OpCodes.Newobj && !callee.IsStatic)
                Pop();
            for (var index = 0; index < arguments.Length; index++)
                flow.Flow(arguments[index], flow.ParameterOf(callee, index));
            // The new object carries no origins; its arguments have already flowed into the
            // constructor's parameters.
            if (op == OpCodes.Newobj)
                Push([]);
            else if (callee is MethodInfo { ReturnType: var returned } && returned != typeof(void))
                Push([ResultOf(callee)]);
        }

        private static Slot ResultOf(MethodBase method)
        {
            var definition = Definition(method);
            return new(definition.Module, definition.MetadataToken, Slot.Result);
        }

        private HashSet<object> ParameterSlot(int argument)
        {
            // In an instance method argument 0 is the object itself, so argument 1 is parameter 0.
            // The object gives an empty set.
            var index = method.IsStatic ? argument : argument - 1;
            return index < 0 ? [] : [flow.ParameterOf(method, index)];
        }

        private HashSet<object> FieldSlot(int token)
        {
            try
            {
                var field = module.ResolveField(token, typeArguments, methodArguments)!;
                return [new Slot(field.Module, field.MetadataToken, Slot.Field)];
            }
            catch (ArgumentException)
            {
                return [];
            }
        }

        /// <summary>
        /// The first four have their number in the opcode, the rest in the operand.
        /// </summary>
        private int? ArgumentOf(OpCode op, int operand) =>
            op == OpCodes.Ldarg_0 ? 0
            : op == OpCodes.Ldarg_1 ? 1
            : op == OpCodes.Ldarg_2 ? 2
            : op == OpCodes.Ldarg_3 ? 3
            : op == OpCodes.Ldarg_S || op == OpCodes.Ldarg ? operand
            : null;

        private static int? LocalOf(OpCode op, int operand, out bool isStore)
        {
            // Says something only when a number is returned; for an instruction that touches no
            // local, the result is null.
            isStore =
                op == OpCodes.Stloc_0
                || op == OpCodes.Stloc_1
                || op == OpCodes.Stloc_2
                || op == OpCodes.Stloc_3
                || op == OpCodes.Stloc_S
                || op == OpCodes.Stloc;
            return op == OpCodes.Ldloc_0 || op == OpCodes.Stloc_0 ? 0
                : op == OpCodes.Ldloc_1 || op == OpCodes.Stloc_1 ? 1
                : op == OpCodes.Ldloc_2 || op == OpCodes.Stloc_2 ? 2
                : op == OpCodes.Ldloc_3 || op == OpCodes.Stloc_3 ? 3
                : op == OpCodes.Ldloc_S || op == OpCodes.Ldloc || op == OpCodes.Stloc_S || op == OpCodes.Stloc ? operand
                : null;
        }

        /// <summary>
        /// Distances are signed and count from the next instruction: a short branch with operand
        /// byte 0xfb, or -5, and next at 12 goes to 7. A switch holds a count and then one distance
        /// per case, all counted from the end of the table.
        /// </summary>
        private IEnumerable<int> Targets(OpCode op, int operand, int next) =>
            op.OperandType switch
            {
                OperandType.ShortInlineBrTarget => [next + (sbyte)code[operand]],
                OperandType.InlineBrTarget => [next + BitConverter.ToInt32(code, operand)],
                OperandType.InlineSwitch => Enumerable
                    .Range(0, BitConverter.ToInt32(code, operand))
                    .Select(index => next + BitConverter.ToInt32(code, operand + 4 + 4 * index)),
                _ => [],
            };

        /// <summary>
        /// Short operands are read unsigned, so local 200 stays 200; Targets makes its own signed
        /// reading. Eight-byte constants give 0, as Step has no use for them.
        /// </summary>
        private int Int(int at, OperandType type) =>
            type switch
            {
                OperandType.ShortInlineVar or OperandType.ShortInlineI or OperandType.ShortInlineBrTarget => code[at],
                OperandType.InlineVar => BitConverter.ToUInt16(code, at),
                OperandType.InlineI8 or OperandType.InlineR => 0,
                _ => BitConverter.ToInt32(code, at),
            };

        /// <summary>
        /// Must be exact, or the walk would take operand bytes for opcodes. A switch of three cases
        /// takes 4 + 4 * 3 = 16 bytes.
        /// </summary>
        private int OperandSize(OperandType type, int at) =>
            type switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };

        /// <summary>
        /// The behaviours left to the default take two values each. Varpop counts as none because
        /// calls and returns do their own popping in Step.
        /// </summary>
        private static int Pops(StackBehaviour behaviour) =>
            behaviour switch
            {
                StackBehaviour.Pop0 or StackBehaviour.Varpop => 0,
                StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
                StackBehaviour.Popi_popi_popi
                or StackBehaviour.Popref_popi_popi
                or StackBehaviour.Popref_popi_popi8
                or StackBehaviour.Popref_popi_popr4
                or StackBehaviour.Popref_popi_popr8
                or StackBehaviour.Popref_popi_popref
                or StackBehaviour.Popref_popi_pop1 => 3,
                _ => 2,
            };

        private static int Pushes(StackBehaviour behaviour) =>
            behaviour switch
            {
                StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
                StackBehaviour.Push1_push1 => 2,
                _ => 1,
            };

        /// <summary>
        /// Zip pairs the stacks from the bottom and stops at the shorter: heights 3 and 2 give 2.
        /// They can differ after a call that could not be resolved has emptied one.
        /// </summary>
        private static List<HashSet<object>> Merge(List<HashSet<object>> one, List<HashSet<object>> other) =>
            [.. one.Zip(other, (first, second) => first.Union(second).ToHashSet())];

        private List<HashSet<object>> Copy() => [.. stack.Select(value => value.ToHashSet())];

        private void Push(HashSet<object> value) => stack.Add(value);

        private HashSet<object> Peek() => stack.Count > 0 ? stack[^1] : [];

        private HashSet<object> Pop()
        {
            // After the stack was dropped, later instructions may pop more than is left, so a
            // missing value counts as one without origins.
            if (stack.Count == 0)
                return [];
            var top = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            return top;
        }
    }
}

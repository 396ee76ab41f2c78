/*
 * Builds a small .NET assembly in memory, row by row, and saves it to disk. Write makes one
 * Writer, whose metadata tables, code stream and caches serve the whole run. Group comes first: it
 * gets a token for each method from Reference and lists the tokens in a method body. Image then
 * adds the assembly's own rows and the dictionary body, and serializes it all. Reference describes
 * a method by its owner and signature, for which Encode and TypeOf call each other until a type
 * comes down to names, parameters and primitives.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Brisketvale.Dev;

/// <summary>
/// Writes methods that games compiled at run time as a profile for the ahead compiler: an assembly whose dictionary
/// method points to a method that names each of them with a token, as the compiler reads it. The compiler then
/// compiles those instantiations ahead too, above all the framework's generic code over our types that it reaches only
/// through interfaces and virtual calls.
/// </summary>
public static class ProfileFile
{
    /// <returns>How many of the methods it could name: a few have signatures it does not write.</returns>
    public static int Write(string path, string assembly, IEnumerable<MethodBase> methods)
    {
        var writer = new Writer();
        var (group, listed) = writer.Group(methods);
        // Image finishes before the file is opened, so an exception while building leaves whatever
        // stood at the path. Otherwise an existing file is overwritten.
        File.WriteAllBytes(path, writer.Image(assembly, group));
        return listed;
    }

    private sealed class Writer
    {
        /// <summary>
        /// Handles are row numbers and offsets into this builder and the code stream below, so they
        /// mean nothing to another writer.
        /// </summary>
        private readonly MetadataBuilder metadata = new();
        private readonly BlobBuilder code = new();
        private readonly MethodBodyStreamEncoder bodies;
        /// <summary>
        /// Adding a reference appends a row even if an equal one exists, so these two caches keep
        /// one row for each assembly and type, however many signatures use it.
        /// </summary>
        private readonly Dictionary<Assembly, AssemblyReferenceHandle> assemblies = [];
        private readonly Dictionary<Type, EntityHandle> types = [];

        public Writer() => bodies = new MethodBodyStreamEncoder(code);

        /// <summary>The group's body: a token and a weight for each method, leaving out those it cannot name.</summary>
        public (int Body, int Listed) Group(IEnumerable<MethodBase> methods)
        {
            var il = new InstructionEncoder(new BlobBuilder());
            var listed = 0;
            foreach (var method in methods)
            {
                EntityHandle token;
                // Reference fails before anything of the method is in the body, so a skipped
                // method leaves no half entry. Only NotSupportedException skips; other exceptions
                // end the whole run.
                try
                {
                    token = Reference(method);
                }
                catch (NotSupportedException)
                {
                    continue;
                }
                // An entry is the token, the name of the weight, the weight 1 and one pop. These
                // instructions are a list for the compiler to read, so the pop ends an entry
                // rather than balancing the stack. A method given twice is listed and counted
                // twice.
                il.OpCode(ILOpCode.Ldtoken);
                il.Token(token);
                il.LoadString(metadata.GetOrAddUserString("ExclusiveWeight"));
                il.LoadConstantR8(1);
                il.OpCode(ILOpCode.Pop);
                listed++;
            }
            il.OpCode(ILOpCode.Ret);
            return (bodies.AddMethodBody(il), listed);
        }

        /// <summary>The whole file: the dictionary, which names the group after the assembly, and the group.</summary>
        public byte[] Image(string assembly, int group)
        {
            metadata.AddAssembly(
                metadata.GetOrAddString("Brisketvale.Profile"),
                new Version(1, 0),
                default,
                default,
                0,
                AssemblyHashAlgorithm.None
            );
            metadata.AddModule(
                0,
                metadata.GetOrAddString("Brisketvale.Profile.dll"),
                metadata.GetOrAddGuid(new Guid("6d2b1c3e-5a4f-4e1b-9c7d-2f8e0a1b3c4d")),
                default,
                default
            );
            var signature = new BlobBuilder();
            new BlobEncoder(signature).MethodSignature().Parameters(0, returns => returns.Void(), _ => { });
            var staticVoid = metadata.GetOrAddBlob(signature);

            var dictionary = new InstructionEncoder(new BlobBuilder());
            dictionary.LoadString(metadata.GetOrAddUserString(assembly));
            dictionary.OpCode(ILOpCode.Ldtoken);
            // Method rows count from 1 in the order they are added below, so AssemblyDictionary is
            // 1 and Group is 2. The token is written before either row exists: changing that order
            // would make it name the wrong method.
            dictionary.Token(MetadataTokens.MethodDefinitionHandle(2));
            dictionary.OpCode(ILOpCode.Pop);
            dictionary.OpCode(ILOpCode.Ret);

            // The first type row must be the module's own type, which holds global methods. Its
            // methods start at row 1 and, with no type after it, run to the end of the table, so
            // both methods below are its own.
            metadata.AddTypeDefinition(
                default,
                default,
                metadata.GetOrAddString("<Module>"),
                default,
                MetadataTokens.FieldDefinitionHandle(1),
                MetadataTokens.MethodDefinitionHandle(1)
            );
            // The group's body is already in the code stream. A row holds only the offset of its
            // body, so the bodies need not follow the order of the rows.
            foreach (
                var (name, body) in new[] { ("AssemblyDictionary", bodies.AddMethodBody(dictionary)), ("Group", group) }
            )
                metadata.AddMethodDefinition(
                    MethodAttributes.Public | MethodAttributes.Static,
                    MethodImplAttributes.IL,
                    metadata.GetOrAddString(name),
                    staticVoid,
                    body,
                    MetadataTokens.ParameterHandle(1)
                );

            var image = new BlobBuilder();
            // The constant id replaces one taken from the clock, so that building at another time
            // does not by itself change the bytes.
            new ManagedPEBuilder(
                PEHeaderBuilder.CreateLibraryHeader(),
                new MetadataRootBuilder(metadata),
                code,
                deterministicIdProvider: _ => new BlobContentId(Guid.Empty, 0)
            ).Serialize(image);
            return image.ToArray();
        }

        private EntityHandle Reference(MethodBase method)
        {
            // A member's signature is written over the type's and method's own parameters, not
            // their arguments, so it is read from the open definition. For List<int>.Add this
            // gives Add(T), and the owner List<int>, used as the parent below, supplies the int.
            var definition = method.Module.ResolveMethod(method.MetadataToken)!;
            var owner = method.DeclaringType ?? throw new NotSupportedException("a global method");
            var signature = new BlobBuilder();
            var parameters = definition.GetParameters();
            var generic = definition.IsGenericMethodDefinition ? definition.GetGenericArguments().Length : 0;
            new BlobEncoder(signature)
                .MethodSignature(SignatureCallingConvention.Default, generic, !definition.IsStatic)
                .Parameters(
                    parameters.Length,
                    returns =>
                    {
                        // A constructor is no MethodInfo and has no return parameter; its
                        // signature returns void.
                        if (definition is MethodInfo { ReturnParameter: var returned })
                        {
                            // The encoders write straight into the blob, so modifiers must come
                            // before the type they belong to.
                            Modifiers(returns.CustomModifiers(), returned);
                            if (returned.ParameterType == typeof(void))
                                returns.Void();
                            else
                                Encode(returns.Type(returned.ParameterType.IsByRef), Unref(returned.ParameterType));
                        }
                        else
                            returns.Void();
                    },
                    list =>
                    {
                        foreach (var parameter in parameters)
                        {
                            var encoder = list.AddParameter();
                            Modifiers(encoder.CustomModifiers(), parameter);
                            Encode(encoder.Type(parameter.ParameterType.IsByRef), Unref(parameter.ParameterType));
                        }
                    }
                );
            var member = metadata.AddMemberReference(
                TypeOf(owner),
                metadata.GetOrAddString(definition.Name),
                metadata.GetOrAddBlob(signature)
            );
            if (!method.IsGenericMethod)
                return member;
            // The member reference names only the open generic method; this adds its arguments.
            // Enumerable.Empty<int> is a reference to Empty with one method parameter, then a
            // specification that holds int.
            var arguments = method.GetGenericArguments();
            var instantiation = new BlobBuilder();
            var encoderOfArguments = new BlobEncoder(instantiation).MethodSpecificationSignature(arguments.Length);
            foreach (var argument in arguments)
                Encode(encoderOfArguments.AddArgument(), argument);
            return metadata.AddMethodSpecification(member, metadata.GetOrAddBlob(instantiation));
        }

        /// <summary>
        /// The by-reference mark is written by the encoder's Type call, so only the type beneath
        /// goes on to Encode, which refuses a by-reference type.
        /// </summary>
        private static Type Unref(Type type) => type.IsByRef ? type.GetElementType()! : type;

        private void Modifiers(CustomModifiersEncoder encoder, ParameterInfo parameter)
        {
            foreach (var required in parameter.GetRequiredCustomModifiers())
                encoder = encoder.AddModifier(TypeOf(required), isOptional: false);
            foreach (var optional in parameter.GetOptionalCustomModifiers())
                encoder = encoder.AddModifier(TypeOf(optional), isOptional: true);
        }

        private void Encode(SignatureTypeEncoder encoder, Type type)
        {
            if (type.IsGenericParameter)
            {
                // Parameters are written by position, counted apart for types and methods: in
                // List<T>.ConvertAll<TOutput>, T is type parameter 0 and TOutput is method
                // parameter 0.
                if (type.DeclaringMethod is null)
                    encoder.GenericTypeParameter(type.GenericParameterPosition);
                else
                    encoder.GenericMethodTypeParameter(type.GenericParameterPosition);
            }
            else if (type.IsSZArray)
                Encode(encoder.SZArray(), type.GetElementType()!);
            else if (type.IsArray)
            {
                // IsArray holds for plain T[] too, which the case above must take first. What
                // comes here is, for example, int[,], written as int with rank 2.
                encoder.Array(out var element, out var shape);
                Encode(element, type.GetElementType()!);
                shape.Shape(type.GetArrayRank(), [], []);
            }
            else if (type.IsPointer)
                Encode(encoder.Pointer(), type.GetElementType()!);
            else if (type.IsFunctionPointer || type.IsByRef)
                throw new NotSupportedException($"a signature with {type}");
            else if (Primitive(type) is { } primitive)
                encoder.PrimitiveType(primitive);
            else if (type == typeof(object))
                encoder.Object();
            // Inside a generic type, its own name stands for it over its parameters, and reflection gives the
            // definition.
            else if (type.IsConstructedGenericType || type.IsGenericTypeDefinition)
            {
                // A nested type's arguments include those of the types around it: Dictionary<int,
                // string>.Enumerator has two, though it declares none itself.
                var arguments = type.GetGenericArguments();
                var list = encoder.GenericInstantiation(
                    TypeOf(type.GetGenericTypeDefinition()),
                    arguments.Length,
                    type.IsValueType
                );
                foreach (var argument in arguments)
                    Encode(list.AddArgument(), argument);
            }
            else
                encoder.Type(TypeOf(type), type.IsValueType);
        }

        /// <summary>
        /// An enum has the type code of its underlying type, so its arm must come first, or
        /// DayOfWeek would be written as int. The native integers have no code of their own and are
        /// compared by type. Null, as for decimal, makes Encode go on to its later cases.
        /// </summary>
        private static PrimitiveTypeCode? Primitive(Type type) =>
            Type.GetTypeCode(type) switch
            {
                _ when type.IsEnum => null,
                TypeCode.Boolean => PrimitiveTypeCode.Boolean,
                TypeCode.Char => PrimitiveTypeCode.Char,
                TypeCode.SByte => PrimitiveTypeCode.SByte,
                TypeCode.Byte => PrimitiveTypeCode.Byte,
                TypeCode.Int16 => PrimitiveTypeCode.Int16,
                TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
                TypeCode.Int32 => PrimitiveTypeCode.Int32,
                TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
                TypeCode.Int64 => PrimitiveTypeCode.Int64,
                TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
                TypeCode.Single => PrimitiveTypeCode.Single,
                TypeCode.Double => PrimitiveTypeCode.Double,
                TypeCode.String => PrimitiveTypeCode.String,
                _ when type == typeof(nint) => PrimitiveTypeCode.IntPtr,
                _ when type == typeof(nuint) => PrimitiveTypeCode.UIntPtr,
                _ when type == typeof(TypedReference) => PrimitiveTypeCode.TypedReference,
                _ => null,
            };

        /// <summary>A type definition's reference, by name in the assembly that defines it.</summary>
        private EntityHandle TypeOf(Type type)
        {
            if (types.TryGetValue(type, out var known))
                return known;
            EntityHandle handle;
            if (type.IsConstructedGenericType)
            {
                // A constructed type has no name row, only a signature. For List<int>, Encode asks
                // here again for the definition List<>, which takes the other branch, so the
                // recursion ends.
                var blob = new BlobBuilder();
                Encode(new BlobEncoder(blob).TypeSpecificationSignature(), type);
                handle = metadata.AddTypeSpecification(metadata.GetOrAddBlob(blob));
            }
            else
            {
                // A nested type is found through the type around it and leaves its namespace
                // empty, though reflection reports the outer type's namespace for it.
                var scope = type.DeclaringType is { } outer ? TypeOf(outer) : AssemblyOf(type.Assembly);
                handle = metadata.AddTypeReference(
                    scope,
                    type.DeclaringType is null ? metadata.GetOrAddString(type.Namespace ?? "") : default,
                    metadata.GetOrAddString(type.Name)
                );
            }
            // Stored only when complete, so a type that Encode refuses leaves no entry and is
            // refused again next time.
            return types[type] = handle;
        }

        private AssemblyReferenceHandle AssemblyOf(Assembly assembly)
        {
            if (assemblies.TryGetValue(assembly, out var known))
                return known;
            // This is the assembly that holds the type at run time: for List<int> it is
            // System.Private.CoreLib, not the System.Runtime that code is compiled against.
            var name = assembly.GetName();
            return assemblies[assembly] = metadata.AddAssemblyReference(
                metadata.GetOrAddString(name.Name!),
                name.Version ?? new Version(0, 0),
                default,
                name.GetPublicKeyToken() is { Length: > 0 } token ? metadata.GetOrAddBlob(token) : default,
                default,
                default
            );
        }
    }
}

/*
 * Writes a profile of four generic methods with ProfileFile and reads it back to check that each
 * is named in full. Listed opens the file as a PE image and goes from the AssemblyDictionary
 * method to the group method that it points at, whose body holds one token per profiled method.
 * Tokens pulls those tokens out of the IL, and Names turns each into text by decoding its metadata
 * signature. The comparison is of plain text, so a wrong owner, name, type argument or signature
 * shows as a differing line.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Brisketvale.Tests;

public class ProfileFileTests
{
    // The ahead compiler finds each method by its owner, name and signature as its definition has them; one wrong
    // part and it passes the method over without a word.
    [Fact]
    public void Each_method_is_named_as_its_definition_is()
    {
        var file = Path.Join(Directory.CreateTempSubdirectory().FullName, "Brisketvale.Game.mibc");
        // Each method brings another shape of signature: a nested return type, a generic type with
        // plain parameters, an out parameter, and a generic method on a type that is not generic.
        // Select has two overloads, and the selector with two type arguments picks the one without
        // an index.
        MethodBase[] methods =
        [
            typeof(List<Color>).GetMethod(nameof(List<Color>.GetEnumerator))!,
            typeof(List<Color>).GetMethod(nameof(List<Color>.GetRange))!,
            typeof(Dictionary<RewardType, string>).GetMethod(nameof(Dictionary<RewardType, string>.TryGetValue))!,
            typeof(Enumerable)
                .GetMethods()
                .Single(method =>
                    method.Name == nameof(Enumerable.Select)
                    && method.GetParameters()[1].ParameterType.GetGenericArguments().Length == 2
                )
                .MakeGenericMethod(typeof(RewardType), typeof(Color[])),
        ];

        // Write returns how many methods it wrote, so one passed over would show here first.
        Assert.Equal(4, ProfileFile.Write(file, "Brisketvale.Game", methods));

        // The owner carries its real type arguments while the signature keeps its placeholders, as
        // the definition has them: GetRange belongs to a list of Color but returns a list of !0.
        // The order is that of the array above.
        Assert.Equal(
            string.Join(
                "\n",
                "System.Collections.Generic.List`1<Brisketvale.Engine.Color>::GetEnumerator"
                    + " : System.Collections.Generic.List`1/Enumerator<!0>()",
                "System.Collections.Generic.List`1<Brisketvale.Engine.Color>::GetRange"
                    + " : System.Collections.Generic.List`1<!0>(int32, int32)",
                "System.Collections.Generic.Dictionary`2<Brisketvale.Game.Rewards.RewardType, string>::TryGetValue"
                    + " : boolean(!0, !1&)",
                "System.Linq.Enumerable::Select<Brisketvale.Game.Rewards.RewardType, Brisketvale.Engine.Color[]>"
                    + " : System.Collections.Generic.IEnumerable`1<!!1>"
                    + "(System.Collections.Generic.IEnumerable`1<!!0>, System.Func`2<!!0, !!1>)"
            ),
            string.Join("\n", Listed(file, "Brisketvale.Game"))
        );
    }

    /// <summary>The methods of the group named after the assembly, read back as the compiler reads them.</summary>
    private static IEnumerable<string> Listed(string file, string assembly)
    {
        using var image = new PEReader(File.OpenRead(file));
        var metadata = image.GetMetadataReader();
        var methods = metadata.MethodDefinitions.Select(metadata.GetMethodDefinition).ToArray();
        // The dictionary's body pairs the assembly's name, loaded as a string, with the token of
        // its group method. Single holds it to one such pair.
        var dictionary = Tokens(
            image,
            methods.Single(method => metadata.GetString(method.Name) == "AssemblyDictionary")
        );
        Assert.Equal(assembly, metadata.GetUserString((UserStringHandle)dictionary.Strings.Single()));
        var group = metadata.GetMethodDefinition((MethodDefinitionHandle)dictionary.Tokens.Single());
        var names = new Names(metadata);
        return Tokens(image, group).Tokens.Select(token => names.Of(token));
    }

    /// <summary>
    /// Walks a method body one opcode at a time and gathers what ldtoken and ldstr refer to.
    /// Operands have to be read even when unused, as with the 8 bytes of ldc.r8, or they would be
    /// taken for opcodes. Any other opcode is passed over as a single byte, so the walk suits only
    /// bodies whose other instructions have no operand.
    /// </summary>
    private static (List<EntityHandle> Tokens, List<Handle> Strings) Tokens(PEReader image, MethodDefinition method)
    {
        var il = image.GetMethodBody(method.RelativeVirtualAddress).GetILReader();
        var (tokens, strings) = (new List<EntityHandle>(), new List<Handle>());
        while (il.RemainingBytes > 0)
            switch ((ILOpCode)il.ReadByte())
            {
                case ILOpCode.Ldtoken:
                    tokens.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case ILOpCode.Ldstr:
                    // A user string is no entity in the metadata, so it needs the general Handle
                    // and a list of its own.
                    strings.Add(MetadataTokens.Handle(il.ReadInt32()));
                    break;
                case ILOpCode.Ldc_r8:
                    il.ReadDouble();
                    break;
            }
        return (tokens, strings);
    }

    /// <summary>
    /// Serves as the type provider of the signature decoder: the decoder calls back for each part
    /// of a type, and the strings returned are joined into the full name.
    /// </summary>
    private sealed class Names(MetadataReader metadata) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// A generic method comes as a specification that wraps a member reference, and its type
        /// arguments go after the name, as in Select&lt;A, B&gt;. A plain method is the reference
        /// itself and gets no such part.
        /// </summary>
        public string Of(EntityHandle token)
        {
            var (member, instantiation) =
                token.Kind == HandleKind.MethodSpecification
                    ? Instantiated(metadata.GetMethodSpecification((MethodSpecificationHandle)token))
                    : ((MemberReferenceHandle)token, "");
            var reference = metadata.GetMemberReference(member);
            var signature = reference.DecodeMethodSignature(this, null);
            return $"{Owner(reference.Parent)}::{metadata.GetString(reference.Name)}{instantiation}"
                + $" : {signature.ReturnType}({string.Join(", ", signature.ParameterTypes)})";
        }

        private (MemberReferenceHandle, string) Instantiated(MethodSpecification generic) =>
            ((MemberReferenceHandle)generic.Method, $"<{string.Join(", ", generic.DecodeSignature(this, null))}>");

        /// <summary>
        /// A constructed owner such as List&lt;Color&gt; is a specification and has a signature to
        /// decode; a plain one such as Enumerable is a direct reference.
        /// </summary>
        private string Owner(EntityHandle parent) =>
            parent.Kind == HandleKind.TypeSpecification
                ? GetTypeFromSpecification(metadata, null, (TypeSpecificationHandle)parent, 0)
                : GetTypeFromReference(metadata, (TypeReferenceHandle)parent, 0);

        /// <summary>
        /// A nested type's scope is the type around it, and its own namespace is empty, so the
        /// method calls itself for the outer name and joins the two with a slash:
        /// List`1/Enumerator.
        /// </summary>
        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            var type = reader.GetTypeReference(handle);
            var name = reader.GetString(type.Name);
            return type.ResolutionScope.Kind == HandleKind.TypeReference
                ? $"{GetTypeFromReference(reader, (TypeReferenceHandle)type.ResolutionScope, 0)}/{name}"
                : $"{reader.GetString(type.Namespace)}.{name}";
        }

        public string GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) =>
            $"{genericType}<{string.Join(", ", typeArguments)}>";

        /// <summary>
        /// Gives the enum's own names in lower case, so Int32 reads int32 and Boolean reads
        /// boolean, not bool.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString().ToLowerInvariant();

        /// <summary>
        /// One mark stands for a parameter of the owning type and two for one of the method. The
        /// context is passed as null and not looked at, so placeholders stay open.
        /// </summary>
        public string GetGenericTypeParameter(object? genericContext, int index) => $"!{index}";

        public string GetGenericMethodParameter(object? genericContext, int index) => $"!!{index}";

        public string GetSZArrayType(string elementType) => $"{elementType}[]";

        public string GetByReferenceType(string elementType) => $"{elementType}&";

        public string GetPointerType(string elementType) => $"{elementType}*";

        public string GetArrayType(string elementType, ArrayShape shape) => $"{elementType}[{shape.Rank}]";

        /// <summary>
        /// Types in the signatures have to be references to other assemblies; one defined in the
        /// profile itself stops the test here.
        /// </summary>
        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            throw new InvalidDataException("a profile defines no types but its own");

        public string GetFunctionPointerType(MethodSignature<string> signature) => "method*";

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) =>
            $"{unmodifiedType} mod({modifier})";

        public string GetPinnedType(string elementType) => elementType;
    }
}

/*
 * Reads built assemblies as metadata and lists, for each type of the lower layers, the upper-layer
 * types it uses. ReferenceScan does the work: TypesUsedBy walks one type definition, passes
 * signatures to the metadata decoder and method bodies to its own IL reader, and gathers full
 * names in one set. The decoder calls back into the same object, and those callbacks add most of
 * the names, which is why decoded results are mostly thrown away. A second test scans this test
 * assembly for two small sample types, so that a scan which finds nothing cannot pass for a clean
 * result.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The core and the presentation layer sit under the subsystems of the game: they reach the mart, the bosses,
/// the pets, the battle and the rest only through hooks and events that the scene builders set. Read over the
/// built game, IL of the method bodies included, since a call upward need not show in any signature.
/// </summary>
public sealed class LayeringTests
{
    /// <summary>
    /// A type belongs to a layer if its full name starts with one of these namespaces,
    /// sub-namespaces included. A new subsystem is checked only once its namespace stands in the
    /// upper list.
    /// </summary>
    private static readonly string[] LowerLayers = ["RizurMart.Core", "RizurMart.Presentation"];

    private static readonly string[] UpperLayers =
    [
        "RizurMart.Mart", "RizurMart.Bosses", "RizurMart.Pets", "RizurMart.Battle",
        "RizurMart.Progression", "RizurMart.Online", "RizurMart.Tutorial", "RizurMart.Scenes",
    ];

    [Fact]
    public void TheCoreAndThePresentationUseNothingOfTheSubsystemsAboveThem()
    {
        // Sorted and free of duplicates, so the failure message lists each pair once and in the
        // same order on every run.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        using var stream = File.OpenRead(typeof(CoreHooks).Assembly.Location);
        // The metadata reader works on memory that the PEReader owns, so the PEReader must stay
        // open until the scan is over.
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var scan = new ReferenceScan(reader);

        // Nested types have definitions of their own, so closures and iterator classes are visited
        // here as well, under the namespace of their outermost type.
        foreach (var handle in reader.TypeDefinitions)
        {
            var user = scan.FullName(handle);
            if (!InAny(user, LowerLayers)) continue;
            foreach (var used in scan.TypesUsedBy(handle, pe))
                if (InAny(used, UpperLayers)) found.Add($"{user} -> {used}");
        }

        Assert.True(found.Count == 0, "upward references:\n" + string.Join("\n", found));
    }

    /// <summary>The scan sees a use that only a method body holds, and one in a signature.</summary>
    [Fact]
    public void TheScanSeesTypesThatOnlyAMethodBodyOrASignatureNames()
    {
        using var stream = File.OpenRead(typeof(LayeringTests).Assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var scan = new ReferenceScan(reader);
        var byName = reader.TypeDefinitions.ToDictionary(scan.FullName);

        // Reflection joins nested names with '+' while FullName joins them with '/', so the key is
        // converted before the lookup.
        Assert.Contains(typeof(Uri).FullName!,
            scan.TypesUsedBy(byName[typeof(BodyOnlyUse).FullName!.Replace('+', '/')], pe));
        Assert.Contains(typeof(Uri).FullName!,
            scan.TypesUsedBy(byName[typeof(SignatureOnlyUse).FullName!.Replace('+', '/')], pe));
    }

    /// <summary>
    /// The added dot ends the match at a whole namespace part: "RizurMart.Core" takes
    /// RizurMart.Core.Loading but would not take a type in RizurMart.CoreTools.
    /// </summary>
    private static bool InAny(string name, string[] namespaces) =>
        namespaces.Any(space => name.StartsWith(space + ".", StringComparison.Ordinal));

    /// <summary>
    /// The signature holds only string and int, so Uri can be found only through the IL and its
    /// member references.
    /// </summary>
    private static class BodyOnlyUse
    {
        public static int Length(string text) => new Uri(text).AbsoluteUri.Length;
    }

    /// <summary>
    /// An abstract method has no body, so Uri can be found only as the type argument in the
    /// signature.
    /// </summary>
    private abstract class SignatureOnlyUse
    {
        public abstract void Take(List<Uri> addresses);
    }

    /// <summary>
    /// The names of every type a type definition names: its base and interfaces, its fields, properties,
    /// events, method signatures, local variables, generic constraints, attributes, and the tokens its IL
    /// loads, calls, casts to or allocates. Nested types count as their outermost type's namespace.
    /// </summary>
    private sealed class ReferenceScan(MetadataReader reader) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// Tells how many operand bytes follow each opcode, which the IL reader needs to stay in
        /// step. The keys are OpCode.Value as a short, so the two-byte codes, which begin with
        /// 0xFE, are negative.
        /// </summary>
        private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value, code => code.OperandType);

        /// <summary>
        /// Filled by the Add methods and by the decoder's callbacks during a scan, so one instance
        /// can scan only one type at a time.
        /// </summary>
        private HashSet<string> _names = [];

        public string FullName(TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            string name = reader.GetString(type.Name);
            // A nested type has no namespace of its own in metadata, so the name is built from the
            // outermost type inwards, as in Space.Outer/Inner. Without this step, InAny could not
            // place it in a layer.
            if (type.GetDeclaringType() is { IsNil: false } outer) return FullName(outer) + "/" + name;
            string space = reader.GetString(type.Namespace);
            return space.Length == 0 ? name : space + "." + name;
        }

        private string FullName(TypeReferenceHandle handle)
        {
            var type = reader.GetTypeReference(handle);
            string name = reader.GetString(type.Name);
            // For a type of another assembly, the resolution scope and not a declaring type tells
            // that it is nested; the scope is then the reference to the enclosing type.
            if (type.ResolutionScope.Kind == HandleKind.TypeReference)
                return FullName((TypeReferenceHandle)type.ResolutionScope) + "/" + name;
            string space = reader.GetString(type.Namespace);
            return space.Length == 0 ? name : space + "." + name;
        }

        public HashSet<string> TypesUsedBy(TypeDefinitionHandle handle, PEReader pe)
        {
            // A new set, not a cleared one, because the set returned by an earlier call belongs to
            // its caller.
            _names = [];
            var type = reader.GetTypeDefinition(handle);
            AddType(type.BaseType);
            foreach (var implemented in type.GetInterfaceImplementations())
                AddType(reader.GetInterfaceImplementation(implemented).Interface);
            AddAttributes(type.GetCustomAttributes());
            AddConstraints(type.GetGenericParameters());

            foreach (var fieldHandle in type.GetFields())
            {
                var field = reader.GetFieldDefinition(fieldHandle);
                // The decoded value is not needed: decoding calls GetTypeFromDefinition and
                // GetTypeFromReference for the types it meets, and they record the names.
                field.DecodeSignature(this, null);
                AddAttributes(field.GetCustomAttributes());
            }
            foreach (var propertyHandle in type.GetProperties())
                reader.GetPropertyDefinition(propertyHandle).DecodeSignature(this, null);
            foreach (var eventHandle in type.GetEvents())
                AddType(reader.GetEventDefinition(eventHandle).Type);
            foreach (var methodHandle in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(methodHandle);
                method.DecodeSignature(this, null);
                AddAttributes(method.GetCustomAttributes());
                AddConstraints(method.GetGenericParameters());
                // The address is zero for a method without a body, such as an abstract one, and
                // there is then nothing to read.
                if (method.RelativeVirtualAddress != 0) AddBody(pe.GetMethodBody(method.RelativeVirtualAddress));
            }
            return _names;
        }

        private void AddBody(MethodBodyBlock body)
        {
            // The handle is nil when the method has no local variables.
            if (!body.LocalSignature.IsNil)
                reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
            // Only a typed catch names a type; for finally, fault and filter regions the handle is
            // nil.
            foreach (var region in body.ExceptionRegions)
                if (!region.CatchType.IsNil) AddType(region.CatchType);

            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                // 0xFE announces a two-byte opcode. For FE 06 the bytes join to 0xFE06, which as a
                // short is -506, the form the table uses; unchecked lets the value wrap.
                short code = il.ReadByte();
                if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
                // Each case must consume exactly its operand. One byte too many or too few, and
                // the following operands would be read as opcodes.
                switch (Operands[code])
                {
                    // These operands are four-byte metadata tokens that can lead to a type. String
                    // tokens go to the default case instead, since they point to text and not to
                    // an entity.
                    case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                        or OperandType.InlineTok or OperandType.InlineSig:
                        AddToken(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    // A switch holds a count and then one four-byte offset per target, so three
                    // targets mean twelve more bytes to skip.
                    case OperandType.InlineSwitch:
                        int targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    // The remaining kinds take four bytes: long branches, int constants,
                    // single-precision floats and string tokens.
                    default:
                        il.Offset += 4;
                        break;
                }
            }
        }

        private void AddToken(EntityHandle token)
        {
            switch (token.Kind)
            {
                case HandleKind.MethodDefinition:
                    var method = reader.GetMethodDefinition((MethodDefinitionHandle)token);
                    // Calling a method uses the type that declares it, even if that type appears
                    // in no signature, as with a static call.
                    _names.Add(FullName(method.GetDeclaringType()));
                    method.DecodeSignature(this, null);
                    break;
                case HandleKind.FieldDefinition:
                    var field = reader.GetFieldDefinition((FieldDefinitionHandle)token);
                    _names.Add(FullName(field.GetDeclaringType()));
                    field.DecodeSignature(this, null);
                    break;
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)token);
                    // The parent is usually the type that owns the member. It can also be a method
                    // definition, which is followed as a token, or a module reference, which has
                    // no type to record.
                    if (member.Parent.Kind == HandleKind.MethodDefinition) AddToken(member.Parent);
                    else if (member.Parent.Kind != HandleKind.ModuleReference) AddType(member.Parent);
                    // Methods and fields share this table but have different signature formats, so
                    // the decoder has to match the kind.
                    if (member.GetKind() == MemberReferenceKind.Method) member.DecodeMethodSignature(this, null);
                    else member.DecodeFieldSignature(this, null);
                    break;
                case HandleKind.MethodSpecification:
                    var instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)token);
                    // A call to a generic method names the method itself and, in a separate
                    // signature, its type arguments; both can hold types.
                    AddToken(instantiation.Method);
                    instantiation.DecodeSignature(this, null);
                    break;
                // Comes from an indirect call, which has only a signature and no member to follow.
                case HandleKind.StandaloneSignature:
                    reader.GetStandaloneSignature((StandaloneSignatureHandle)token).DecodeMethodSignature(this, null);
                    break;
                default:
                    AddType(token);
                    break;
            }
        }

        private void AddType(EntityHandle handle)
        {
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    _names.Add(FullName((TypeDefinitionHandle)handle));
                    break;
                case HandleKind.TypeReference:
                    _names.Add(FullName((TypeReferenceHandle)handle));
                    break;
                case HandleKind.TypeSpecification:
                    // Constructed types such as generic instances and arrays have no name of their
                    // own; decoding them records the types they are made of.
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
            }
        }

        private void AddAttributes(CustomAttributeHandleCollection attributes)
        {
            // An attribute is stored by its constructor, so following that token records the
            // attribute class.
            foreach (var attributeHandle in attributes)
                AddToken(reader.GetCustomAttribute(attributeHandle).Constructor);
        }

        private void AddConstraints(GenericParameterHandleCollection parameters)
        {
            foreach (var parameterHandle in parameters)
                foreach (var constraint in reader.GetGenericParameter(parameterHandle).GetConstraints())
                    AddType(reader.GetGenericParameterConstraint(constraint).Type);
        }

        public string GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) =>
            Named(FullName(handle));

        public string GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind) =>
            Named(FullName(handle));

        public string GetTypeFromSpecification(MetadataReader metadata, object? context,
            TypeSpecificationHandle handle, byte rawTypeKind) =>
            metadata.GetTypeSpecification(handle).DecodeSignature(this, context);

        /// <summary>
        /// The callbacks for defined and referenced types both end here, so that a type is recorded
        /// however deep it lies in a signature.
        /// </summary>
        private string Named(string name)
        {
            _names.Add(name);
            return name;
        }

        /// <summary>
        /// The strings returned from here on only satisfy the decoder and are not put in the set,
        /// so primitives, array marks and generic parameters never appear as used types.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();
        public string GetSZArrayType(string elementType) => elementType + "[]";
        public string GetArrayType(string elementType, ArrayShape shape) => elementType + "[,]";
        public string GetByReferenceType(string elementType) => elementType + "&";
        public string GetPointerType(string elementType) => elementType + "*";
        public string GetPinnedType(string elementType) => elementType;
        /// <summary>
        /// The type arguments were decoded, and so recorded, before this call. For List&lt;Uri&gt;
        /// both names are already in the set, and only the list's name is returned.
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType;
        public string GetGenericMethodParameter(object? context, int index) => "!!" + index;
        public string GetGenericTypeParameter(object? context, int index) => "!" + index;
        public string GetFunctionPointerType(MethodSignature<string> signature) => "method*";
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
    }
}

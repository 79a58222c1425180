/*
 * Walks an assembly's metadata without loading it for execution and lists which member names which
 * type. Of picks the types by outermost namespace and hands each to Walk, which goes through the
 * type's header, fields, properties and methods, and on to the IL. Signatures are decoded with
 * this object as the provider, which turns a type into the flat list of type names inside it.
 * Results pass through Note, which pairs them with currentFrom, so that field must be set before
 * anything is noted.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Railwright.Platform.Tests.Core;

/// <summary>
/// Every type that the types of one assembly name, read from its metadata: base types, interfaces,
/// generic constraints, field and method signatures, locals, attributes and the tokens of the IL in
/// method bodies. Each reference says which type and member of the assembly made it.
/// </summary>
public sealed class TypeReferences : ISignatureTypeProvider<ImmutableArray<string>, object?>, ICustomAttributeTypeProvider<ImmutableArray<string>>
{
    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode.Value gives, so two-byte opcodes have negative
    /// keys.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields()
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private readonly MetadataReader reader;
    /// <summary>
    /// Kept in walk order with duplicates: a type named twice by one method appears twice.
    /// </summary>
    private readonly List<(string from, string to)> found = [];
    private string currentFrom = "";

    private TypeReferences(MetadataReader reader) => this.reader = reader;

    /// <summary>The references made by the types whose outermost namespace is <paramref name="fromNamespace"/> or one below it.</summary>
    public static IReadOnlyList<(string from, string to)> Of(string assemblyPath, string fromNamespace)
    {
        // The reader owns the stream and closes it. Metadata can be read only while it is open,
        // but the collected names are ordinary strings and outlive it.
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var walker = new TypeReferences(pe.GetMetadataReader());
        foreach (var handle in walker.reader.TypeDefinitions)
        {
            if (InNamespace(walker.OuterNamespace(handle), fromNamespace))
                walker.Walk(pe, handle);
        }
        return walker.found;
    }

    /// <summary>The names of the assemblies that an assembly refers to.</summary>
    public static IReadOnlyList<string> AssembliesReferencedBy(string assemblyPath)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        var reader = pe.GetMetadataReader();
        // ToList runs the query before the reader is disposed; a lazy result would read the
        // metadata too late.
        return reader.AssemblyReferences.Select(h => reader.GetString(reader.GetAssemblyReference(h).Name)).ToList();
    }

    /// <summary>
    /// The added dot keeps the match to whole name parts: "A.UI" takes in "A.UI.Menus" but not
    /// "A.UIKit".
    /// </summary>
    public static bool InNamespace(string typeNamespace, string ns) =>
        typeNamespace == ns || typeNamespace.StartsWith(ns + ".", StringComparison.Ordinal);

    /// <summary>
    /// Nested types are cut off first: "A.B.Outer+Inner" becomes "A.B.Outer" and then "A.B". A name
    /// without a dot gives an empty namespace.
    /// </summary>
    public static string NamespaceOf(string fullName)
    {
        var outer = fullName.Split('+')[0];
        var dot = outer.LastIndexOf('.');
        return dot < 0 ? "" : outer[..dot];
    }

    private void Walk(PEReader pe, TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var typeName = NameOf(handle);
        currentFrom = typeName;
        // An interface has no base type; Entity turns that nil handle into an empty list.
        Note(Entity(type.BaseType));
        foreach (var i in type.GetInterfaceImplementations())
            Note(Entity(reader.GetInterfaceImplementation(i).Interface));
        Constraints(type.GetGenericParameters());
        Attributes(type.GetCustomAttributes());
        foreach (var f in type.GetFields())
        {
            var field = reader.GetFieldDefinition(f);
            currentFrom = $"{typeName}.{reader.GetString(field.Name)}";
            Note(field.DecodeSignature(this, null));
            Attributes(field.GetCustomAttributes());
        }
        foreach (var p in type.GetProperties())
        {
            var property = reader.GetPropertyDefinition(p);
            currentFrom = $"{typeName}.{reader.GetString(property.Name)}";
            Note(Flat(property.DecodeSignature(this, null)));
            Attributes(property.GetCustomAttributes());
        }
        // Property accessors and constructors are methods in metadata, so their bodies are walked
        // here as well.
        foreach (var m in type.GetMethods())
            Method(pe, typeName, reader.GetMethodDefinition(m));
    }

    private void Method(PEReader pe, string typeName, MethodDefinition method)
    {
        currentFrom = $"{typeName}.{reader.GetString(method.Name)}";
        Note(Flat(method.DecodeSignature(this, null)));
        Constraints(method.GetGenericParameters());
        Attributes(method.GetCustomAttributes());
        foreach (var p in method.GetParameters())
            Attributes(reader.GetParameter(p).GetCustomAttributes());
        // Abstract and interface methods without a body have address 0, and there is no IL to
        // read.
        if (method.RelativeVirtualAddress == 0)
            return;
        var body = pe.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
            Note(reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null).SelectMany(t => t));
        // Only typed catch clauses carry a type. For finally blocks and filters the handle is nil
        // and adds nothing.
        foreach (var region in body.ExceptionRegions)
            Note(Entity(region.CatchType));
        Instructions(body.GetILReader());
    }

    /// <summary>
    /// Steps through the IL one instruction at a time. Each operand must be consumed at its exact
    /// size, or the next read would take operand bytes for an opcode.
    /// </summary>
    private void Instructions(BlobReader il)
    {
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            // 0xFE opens a two-byte opcode. For FE 01 the parts join to 0xFE01, which as a short
            // is -511, the key of ceq; without unchecked the constant's range would not fit the
            // cast.
            var opCode = OpCodesByValue[first == 0xFE ? unchecked((short)(0xFE00 | il.ReadByte())) : first];
            switch (opCode.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType or OperandType.InlineSig:
                    Note(Token(il.ReadInt32()));
                    break;
                // Jump targets name no types, so they are skipped: three targets are a 4-byte
                // count and 12 more bytes.
                case OperandType.InlineSwitch:
                    // Read the count before taking the offset: `Offset += 4 * ReadInt32()` would drop the count's own 4 bytes.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                default:
                    il.Offset += OperandSize(opCode.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// The default covers the 4-byte operands: long branches, int constants, string tokens and,
    /// despite its name, ShortInlineR, a 32-bit float.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    /// <summary>
    /// Resolves a metadata token to the types it involves: for a member, the declaring type and
    /// those in its signature. Calls itself where one token wraps another.
    /// </summary>
    private IEnumerable<string> Token(int token)
    {
        var handle = MetadataTokens.EntityHandle(token);
        switch (handle.Kind)
        {
            case HandleKind.MethodDefinition:
                var method = reader.GetMethodDefinition((MethodDefinitionHandle)handle);
                return [NameOf(method.GetDeclaringType()), .. Flat(method.DecodeSignature(this, null))];
            case HandleKind.FieldDefinition:
                var field = reader.GetFieldDefinition((FieldDefinitionHandle)handle);
                return [NameOf(field.GetDeclaringType()), .. field.DecodeSignature(this, null)];
            case HandleKind.MemberReference:
                var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                // The parent can be a method definition, as in calls with variable arguments.
                // Entity knows only type handles and would return nothing for it.
                var parent = member.Parent.Kind == HandleKind.MethodDefinition
                    ? Token(MetadataTokens.GetToken(member.Parent))
                    : Entity(member.Parent);
                return member.GetKind() == MemberReferenceKind.Method
                    ? [.. parent, .. Flat(member.DecodeMethodSignature(this, null))]
                    : [.. parent, .. member.DecodeFieldSignature(this, null)];
            case HandleKind.MethodSpecification:
                var spec = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // A generic call adds its type arguments to what the method underneath already
                // names.
                return [.. Token(MetadataTokens.GetToken(spec.Method)), .. spec.DecodeSignature(this, null).SelectMany(t => t)];
            case HandleKind.StandaloneSignature:
                return Flat(reader.GetStandaloneSignature((StandaloneSignatureHandle)handle).DecodeMethodSignature(this, null));
            default:
                return Entity(handle);
        }
    }

    private static ImmutableArray<string> Flat(MethodSignature<ImmutableArray<string>> signature) =>
        [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(t => t)];

    /// <summary>
    /// Nil is tested first, so callers can pass optional handles unchecked. Kinds that are not
    /// types give an empty list.
    /// </summary>
    private ImmutableArray<string> Entity(EntityHandle handle) => handle.IsNil ? [] : handle.Kind switch
    {
        HandleKind.TypeDefinition => [NameOf((TypeDefinitionHandle)handle)],
        HandleKind.TypeReference => [NameOf((TypeReferenceHandle)handle)],
        HandleKind.TypeSpecification => reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null),
        _ => [],
    };

    private void Constraints(GenericParameterHandleCollection parameters)
    {
        foreach (var p in parameters)
        {
            foreach (var c in reader.GetGenericParameter(p).GetConstraints())
                Note(Entity(reader.GetGenericParameterConstraint(c).Type));
        }
    }

    private void Attributes(CustomAttributeHandleCollection attributes)
    {
        foreach (var a in attributes)
        {
            var attribute = reader.GetCustomAttribute(a);
            // The constructor's declaring type is the attribute's own type.
            Note(Token(MetadataTokens.GetToken(attribute.Constructor)));
            var value = attribute.DecodeValue(this);
            foreach (var argument in value.FixedArguments.Concat(value.NamedArguments.Select(n => new CustomAttributeTypedArgument<ImmutableArray<string>>(n.Type, n.Value))))
            {
                // A typeof argument arrives as this provider's own list of names; numbers and
                // plain strings have other types and are passed over.
                if (argument.Value is ImmutableArray<string> named)
                    Note(named);
            }
        }
    }

    private void Note(IEnumerable<string> types)
    {
        foreach (var type in types)
            found.Add((currentFrom, type));
    }

    /// <summary>
    /// Metadata leaves a nested type's namespace empty, so the search climbs to the outermost type.
    /// </summary>
    private string OuterNamespace(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        return type.GetDeclaringType().IsNil ? reader.GetString(type.Namespace) : OuterNamespace(type.GetDeclaringType());
    }

    /// <summary>
    /// Builds names in reflection's form, "Namespace.Outer+Inner", which NamespaceOf splits and
    /// Assembly.GetType understands. Generic arity stays in the name, as in "List`1".
    /// </summary>
    private string NameOf(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        var name = reader.GetString(type.Name);
        if (!type.GetDeclaringType().IsNil)
            return $"{NameOf(type.GetDeclaringType())}+{name}";
        var ns = reader.GetString(type.Namespace);
        return ns.Length == 0 ? name : $"{ns}.{name}";
    }

    private string NameOf(TypeReferenceHandle handle)
    {
        var type = reader.GetTypeReference(handle);
        var name = reader.GetString(type.Name);
        // A nested type's scope is the reference to its enclosing type; for other types it is an
        // assembly or module and does not enter the name.
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
            return $"{NameOf((TypeReferenceHandle)type.ResolutionScope)}+{name}";
        var ns = reader.GetString(type.Namespace);
        return ns.Length == 0 ? name : $"{ns}.{name}";
    }

    /// <summary>
    /// Arrays, references and pointers add no name of their own, so they pass on their element's
    /// names.
    /// </summary>
    public ImmutableArray<string> GetArrayType(ImmutableArray<string> elementType, ArrayShape shape) => elementType;

    public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> elementType) => elementType;

    public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> signature) => Flat(signature);

    /// <summary>
    /// Dictionary&lt;string, List&lt;Foo&gt;&gt; yields Dictionary`2, List`1 and Foo; string is a
    /// primitive here and yields nothing.
    /// </summary>
    public ImmutableArray<string> GetGenericInstantiation(ImmutableArray<string> genericType, ImmutableArray<ImmutableArray<string>> typeArguments) =>
        [.. genericType, .. typeArguments.SelectMany(t => t)];

    /// <summary>
    /// A type parameter names no concrete type; its constraints are noted separately by
    /// Constraints.
    /// </summary>
    public ImmutableArray<string> GetGenericMethodParameter(object? genericContext, int index) => [];

    public ImmutableArray<string> GetGenericTypeParameter(object? genericContext, int index) => [];

    /// <summary>
    /// The modifier, such as the marker on a volatile field, is dropped and only the type beneath
    /// it counts.
    /// </summary>
    public ImmutableArray<string> GetModifiedType(ImmutableArray<string> modifier, ImmutableArray<string> unmodifiedType, bool isRequired) => unmodifiedType;

    public ImmutableArray<string> GetPinnedType(ImmutableArray<string> elementType) => elementType;

    public ImmutableArray<string> GetPointerType(ImmutableArray<string> elementType) => elementType;

    public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode typeCode) => [];

    public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> elementType) => elementType;

    public ImmutableArray<string> GetTypeFromDefinition(MetadataReader metadata, TypeDefinitionHandle handle, byte rawTypeKind) => [NameOf(handle)];

    public ImmutableArray<string> GetTypeFromReference(MetadataReader metadata, TypeReferenceHandle handle, byte rawTypeKind) => [NameOf(handle)];

    public ImmutableArray<string> GetTypeFromSpecification(MetadataReader metadata, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        metadata.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    public ImmutableArray<string> GetSystemType() => ["System.Type"];

    /// <summary>
    /// The attribute decoder asks this to learn whether an argument is stored as a type name, so it
    /// must match the spelling that NameOf and GetSystemType produce.
    /// </summary>
    public bool IsSystemType(ImmutableArray<string> type) => type is ["System.Type"];

    // A typeof argument is stored as a name: "Namespace.Type, Assembly".
    public ImmutableArray<string> GetTypeFromSerializedName(string name) => [name.Split(',')[0]];

    /// <summary>
    /// An attribute stores an enum argument as a bare number, so the decoder needs its width: a
    /// byte enum takes one byte, and reading four would shift the arguments after it. The enum is
    /// looked up by name in the loaded assemblies; if none has it, int is assumed.
    /// </summary>
    public PrimitiveTypeCode GetUnderlyingEnumType(ImmutableArray<string> type)
    {
        var enumType = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(type[0])).FirstOrDefault(t => t is not null);
        return Type.GetTypeCode(enumType is null ? typeof(int) : Enum.GetUnderlyingType(enumType)) switch
        {
            TypeCode.Byte => PrimitiveTypeCode.Byte,
            TypeCode.SByte => PrimitiveTypeCode.SByte,
            TypeCode.Int16 => PrimitiveTypeCode.Int16,
            TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
            TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
            TypeCode.Int64 => PrimitiveTypeCode.Int64,
            TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
            _ => PrimitiveTypeCode.Int32,
        };
    }
}

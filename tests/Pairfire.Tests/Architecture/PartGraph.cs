using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Pairfire.Tests.Architecture;

/// <summary>
/// Which parts of the game name which: for every pair of parts (a namespace under Pairfire, such as
/// run or enemies), the number of distinct type-to-type references from one to the other, read from
/// the compiled game with its signatures, bodies, generic arguments and attributes. A part function
/// of one's own draws the same graph between finer parts (the folders of content).
/// </summary>
public static class PartGraph
{
    public static SortedDictionary<(string from, string to), int> Of(string assemblyPath, Func<TypeReference, string?>? partOf = null)
    {
        partOf ??= PartOf;
        using AssemblyDefinition assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        var pairs = new HashSet<(string fromType, string toType, string fromPart, string toPart)>();
        foreach (TypeDefinition type in assembly.MainModule.GetTypes())
        {
            string? from = partOf(type);
            if (from is null) continue;
            foreach (TypeReference used in Used(type))
            {
                TypeReference element = used.GetElementType();
                string? to = partOf(element);
                if (to is null || to == from) continue;
                pairs.Add((Outer(type).FullName, Outer(element).FullName, from, to));
            }
        }
        var edges = new SortedDictionary<(string, string), int>();
        foreach (var p in pairs) edges[(p.fromPart, p.toPart)] = edges.GetValueOrDefault((p.fromPart, p.toPart)) + 1;
        return edges;
    }

    /// <summary>The type-to-type references behind one edge, for a message that names them.</summary>
    /// <summary>Every edge not in <paramref name="allowed"/>, as "from -> to (count): the type pairs behind it".</summary>
    public static List<string> Offences(string assemblyPath, IReadOnlySet<(string from, string to)> allowed, Func<TypeReference, string?>? partOf = null)
    {
        var offences = new List<string>();
        foreach (((string from, string to), int count) in Of(assemblyPath, partOf))
        {
            if (allowed.Contains((from, to))) continue;
            offences.Add($"{from} -> {to} ({count}): {string.Join(", ", Between(assemblyPath, from, to, partOf))}");
        }
        return offences;
    }

    public static List<string> Between(string assemblyPath, string fromPart, string toPart, Func<TypeReference, string?>? partOf = null)
    {
        partOf ??= PartOf;
        using AssemblyDefinition assembly = AssemblyDefinition.ReadAssembly(assemblyPath);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (TypeDefinition type in assembly.MainModule.GetTypes())
        {
            if (partOf(type) != fromPart) continue;
            foreach (TypeReference used in Used(type))
            {
                TypeReference element = used.GetElementType();
                if (partOf(element) == toPart) found.Add($"{Outer(type).Name} -> {Outer(element).Name}");
            }
        }
        return found.ToList();
    }

    /// <summary>run for Pairfire.Run, content for Pairfire.Content and everything under it; null outside the game.</summary>
    public static string? PartOf(TypeReference type)
    {
        string ns = Outer(type).Namespace;
        if (!ns.StartsWith("Pairfire.", StringComparison.Ordinal)) return null;
        string rest = ns["Pairfire.".Length..];
        int dot = rest.IndexOf('.');
        return (dot < 0 ? rest : rest[..dot]).ToLowerInvariant();
    }

    /// <summary>The outermost type a nested one (a closure, an iterator) is written in.</summary>
    public static TypeReference Outer(TypeReference type)
    {
        while (type.DeclaringType is not null) type = type.DeclaringType;
        return type;
    }

    private static IEnumerable<TypeReference> Used(TypeDefinition type)
    {
        var all = new List<TypeReference>();
        void Add(TypeReference? t)
        {
            if (t is null) return;
            all.Add(t);
            if (t is GenericInstanceType g) foreach (TypeReference a in g.GenericArguments) Add(a);
            if (t is TypeSpecification element) Add(element.ElementType);
        }
        void Attributes(ICustomAttributeProvider p)
        {
            if (!p.HasCustomAttributes) return;
            foreach (CustomAttribute a in p.CustomAttributes) Add(a.AttributeType);
        }
        void Method(MethodReference m)
        {
            Add(m.DeclaringType);
            Add(m.ReturnType);
            foreach (ParameterDefinition p in m.Parameters) Add(p.ParameterType);
            if (m is GenericInstanceMethod gm) foreach (TypeReference a in gm.GenericArguments) Add(a);
        }

        Add(type.BaseType);
        Attributes(type);
        foreach (InterfaceImplementation i in type.Interfaces) Add(i.InterfaceType);
        foreach (FieldDefinition f in type.Fields) { Add(f.FieldType); Attributes(f); }
        foreach (PropertyDefinition p in type.Properties) Add(p.PropertyType);
        foreach (EventDefinition e in type.Events) Add(e.EventType);
        foreach (MethodDefinition m in type.Methods)
        {
            Method(m);
            Attributes(m);
            if (!m.HasBody) continue;
            foreach (VariableDefinition v in m.Body.Variables) Add(v.VariableType);
            foreach (Instruction ins in m.Body.Instructions)
            {
                switch (ins.Operand)
                {
                    case TypeReference t: Add(t); break;
                    case MethodReference mr: Method(mr); break;
                    case FieldReference fr: Add(fr.DeclaringType); Add(fr.FieldType); break;
                }
            }
        }
        return all;
    }
}

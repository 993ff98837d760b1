/*
 * Works out by reflection which types a compiled type depends on. Of gathers them from the base
 * type, interfaces and member signatures, then hands each method body's bytes to InstructionTypes,
 * which decodes the IL and resolves the metadata tokens in it. OperandSize keeps that decoding in
 * step, and the local Add unwraps what is found into one set. Nested types are not entered, so a
 * caller that wants them covered passes them in separately.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Sniper.Tests.Architecture;

/// <summary>The types a compiled type uses: in its signatures, its locals and the instructions of its method bodies.</summary>
public static class TypeUses
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: ceq, 0xFE01, is
    /// -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Every type the type's own members use, generic arguments and element types unwrapped.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var used = new HashSet<Type>();
        // The set doubles as the recursion guard, since a type already in it is not unwrapped
        // again. List<Foo[]> adds itself, List<>, Foo[] and Foo.
        void Add(Type? t)
        {
            if (t is null || t.IsGenericParameter || !used.Add(t))
            {
                return;
            }
            if (t.HasElementType)
            {
                Add(t.GetElementType());
            }
            if (t.IsConstructedGenericType)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var a in t.GetGenericArguments())
                {
                    Add(a);
                }
            }
        }
        Add(type.BaseType);
        foreach (var i in type.GetInterfaces())
        {
            Add(i);
        }
        foreach (var f in type.GetFields(Declared))
        {
            Add(f.FieldType);
        }
        foreach (var p in type.GetProperties(Declared))
        {
            Add(p.PropertyType);
        }
        foreach (var e in type.GetEvents(Declared))
        {
            Add(e.EventHandlerType);
        }
        // GetMethods leaves out constructors but includes property and event accessors, so
        // accessor bodies are read here too.
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo info)
            {
                Add(info.ReturnType);
            }
            foreach (var p in m.GetParameters())
            {
                Add(p.ParameterType);
            }
            // Abstract and extern methods have no IL body.
            var body = m.GetMethodBody();
            if (body is null)
            {
                continue;
            }
            foreach (var local in body.LocalVariables)
            {
                Add(local.LocalType);
            }
            foreach (var t in InstructionTypes(m, body.GetILAsByteArray() ?? Array.Empty<byte>()))
            {
                Add(t);
            }
        }
        used.Remove(type);
        return used;
    }

    private static IEnumerable<Type?> InstructionTypes(MethodBase method, byte[] il)
    {
        var module = method.Module;
        // Tokens inside generic code may refer to type parameters, and ResolveMember needs these
        // arguments to resolve them.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // There is no fixed step: a call advances by 1 opcode byte and 4 token bytes. One wrong
        // size would misread the instructions after it.
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[at + 1])] : OpCodesByValue[il[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField)
            {
                var token = BitConverter.ToInt32(il, at);
                var member = module.ResolveMember(token, typeArgs, methodArgs);
                // The cast comes first because a nested type also has a DeclaringType, which would
                // otherwise hide the type itself.
                yield return member as Type ?? member?.DeclaringType;
                if (member is FieldInfo field)
                {
                    yield return field.FieldType;
                }
                // Constructors are not MethodInfo and add only their declaring type. For
                // Get<Bar>(), the type argument Bar is added as well.
                if (member is MethodInfo called)
                {
                    yield return called.ReturnType;
                    foreach (var a in called.IsGenericMethod ? called.GetGenericArguments() : Type.EmptyTypes)
                    {
                        yield return a;
                    }
                }
            }
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// Expects the position just after the opcode. A switch stores a count and then that many
    /// 4-byte targets, so 3 targets take 16 bytes; the default covers tokens, long branches, 32-bit
    /// integers and 32-bit floats.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}

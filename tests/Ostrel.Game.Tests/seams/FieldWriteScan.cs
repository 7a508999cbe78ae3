using System.Reflection;
using System.Reflection.Emit;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Seams;

/// <summary>One write of a field (or of an auto-property's hidden field) that the scan found.</summary>
/// <param name="From">The folder of the writing code.</param>
/// <param name="Writer">The type whose code writes (code of a nested class counts as its outermost type's).</param>
/// <param name="To">The folder of the type that declares the field.</param>
/// <param name="Owner">The type that declares the field.</param>
/// <param name="Field">The field, or the auto-property.</param>
public sealed record FieldWrite(string From, Type Writer, string To, Type Owner, string Field)
{
    /// <summary>"writer -> Owner.field", as allow-list entries name it.</summary>
    public string Key => Writer.Name + " -> " + Owner.Name + "." + Field;

    /// <inheritdoc />
    public override string ToString() => From + " -> " + To + ": " + Key;
}

/// <summary>
/// Reads the compiled code of an assembly and lists where code of one folder writes the state of a behaviour of
/// another folder: a stored field or an auto-property set outside its own folder, on a component or a hero
/// state. Plain data (records, saved rows, value types) and writes a subclass makes to its inherited fields are
/// not listed; the folders come from <c>folderOf</c>, none for a type outside every folder.
/// </summary>
public static class FieldWriteScan
{
    private static readonly Dictionary<short, OpCode> OneByte = new(), TwoByte = new();

    static FieldWriteScan()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            if (op.Size == 1) OneByte[op.Value] = op;
            else TwoByte[(short)(op.Value & 0xff)] = op;
        }
    }

    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every cross-folder write of behaviour state in <paramref name="assembly"/>, in no set order.</summary>
    public static List<FieldWrite> Scan(Assembly assembly, Func<Type, string?> folderOf)
    {
        var found = new List<FieldWrite>();
        foreach (var type in assembly.GetTypes())
        {
            var writer = Outer(type);
            var from = folderOf(writer);
            if (from == null) continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                var il = method.GetMethodBody()?.GetILAsByteArray();
                if (il == null) continue;
                foreach (var (owner, field) in Writes(method, il))
                {
                    var to = folderOf(Outer(owner));
                    if (to == null || to == from || !IsBehaviour(owner) || owner.IsAssignableFrom(writer)) continue;
                    found.Add(new FieldWrite(from, writer, to, Outer(owner), field));
                }
            }
        }
        return found;
    }

    // A component's or a hero state's fields are its behaviour's state; anything else is data.
    private static bool IsBehaviour(Type t) => typeof(Component).IsAssignableFrom(t) || typeof(IHeroState).IsAssignableFrom(t);

    // Lambdas, routines and a type's own helpers are nested classes: they write as the type that holds them.
    private static Type Outer(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    private static IEnumerable<(Type Owner, string Field)> Writes(MethodBase method, byte[] il)
    {
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            OpCode op;
            if (il[i] == 0xFE)
            {
                op = TwoByte[il[i + 1]];
                i += 2;
            }
            else op = OneByte[il[i++]];
            if (op == OpCodes.Stfld || op == OpCodes.Stsfld)
            {
                var f = method.Module.ResolveField(BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                if (f?.DeclaringType is { } owner) yield return (owner, f.Name);
            }
            else if (op == OpCodes.Call || op == OpCodes.Callvirt)
            {
                if (method.Module.ResolveMethod(BitConverter.ToInt32(il, i), typeArgs, methodArgs) is MethodInfo { IsSpecialName: true } m
                    && m.Name.StartsWith("set_", StringComparison.Ordinal) && m.DeclaringType is { } owner
                    && owner.GetField("<" + m.Name[4..] + ">k__BackingField", Declared) != null)
                    yield return (owner, m.Name[4..]);
            }
            i += OperandSize(op, il, i);
        }
    }

    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}

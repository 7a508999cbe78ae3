using System.Globalization;

namespace Ostrel.Platform.Core;

/// <summary>
/// The argument of a call by name, kept unboxed: an int or float travels in its own field, so a handler taking
/// one reads it without an object on the way.
/// </summary>
internal readonly struct MessageArgument
{
    private enum Kind : byte { None, Int, Float, Object }

    private readonly Kind kind;
    private readonly int i;
    private readonly float f;
    private readonly object? o;

    private MessageArgument(Kind kind, int i, float f, object? o) { this.kind = kind; this.i = i; this.f = f; this.o = o; }

    public static MessageArgument None => default;
    public static MessageArgument Of(int value) => new(Kind.Int, value, 0, null);
    public static MessageArgument Of(float value) => new(Kind.Float, 0, value, null);
    public static MessageArgument Of(object? value) => value == null ? default : new(Kind.Object, 0, 0, value);

    public int AsInt() => kind switch
    {
        Kind.Int => i,
        Kind.Float => (int)f,
        Kind.Object => o switch
        {
            IMessageArgument m => m.IntArgument,
            int v => v,
            _ => Convert.ToInt32(o, CultureInfo.InvariantCulture),
        },
        _ => 0,
    };

    public float AsFloat() => kind switch
    {
        Kind.Int => i,
        Kind.Float => f,
        Kind.Object => o switch
        {
            IMessageArgument m => m.FloatArgument,
            float v => v,
            _ => Convert.ToSingle(o, CultureInfo.InvariantCulture),
        },
        _ => 0f,
    };

    public string? AsString() => kind switch
    {
        Kind.Int => i.ToString(CultureInfo.InvariantCulture),
        Kind.Float => f.ToString(CultureInfo.InvariantCulture),
        Kind.Object => o switch
        {
            IMessageArgument m => m.StringArgument,
            string s => s,
            _ => Convert.ToString(o, CultureInfo.InvariantCulture),
        },
        _ => null,
    };

    /// <summary>Any other parameter type: the value itself when it fits, else converted (this path may box).</summary>
    public object? As(Type type)
    {
        object? value = kind switch { Kind.Int => i, Kind.Float => f, Kind.Object => o, _ => null };
        if (value == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        if (value is IMessageArgument m) return m.ArgumentFor(type);
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }
}

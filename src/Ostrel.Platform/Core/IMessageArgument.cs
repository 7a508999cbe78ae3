namespace Ostrel.Platform.Core;

/// <summary>A message argument that gives a value of the type the receiving handler takes (animation events).</summary>
public interface IMessageArgument
{
    /// <summary>The value for a handler parameter of type <paramref name="type"/>.</summary>
    object? ArgumentFor(Type type);

    /// <summary>The value for a handler taking an int; implement it to pass the value without boxing.</summary>
    int IntArgument => ArgumentFor(typeof(int)) is int i ? i : 0;

    /// <summary>The value for a handler taking a float; implement it to pass the value without boxing.</summary>
    float FloatArgument => ArgumentFor(typeof(float)) is float f ? f : 0f;

    /// <summary>The value for a handler taking a string.</summary>
    string? StringArgument => ArgumentFor(typeof(string)) as string;
}

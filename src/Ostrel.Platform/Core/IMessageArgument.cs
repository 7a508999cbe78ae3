namespace Ostrel.Platform.Core;

/// <summary>A message argument that gives a value of the type the receiving handler takes (animation events).</summary>
public interface IMessageArgument
{
    /// <summary>The value for a handler parameter of type <paramref name="type"/>.</summary>
    object? ArgumentFor(Type type);
}

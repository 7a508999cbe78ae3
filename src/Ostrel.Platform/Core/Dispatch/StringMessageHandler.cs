using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>A handler taking one string: the value is read from the argument without boxing.</summary>
internal sealed class StringMessageHandler<T>(MethodInfo method) : MessageHandler where T : Component
{
    private readonly Action<T, string?> call = method.CreateDelegate<Action<T, string?>>();

    public override void Call(Component target, in MessageArgument argument) => call((T)target, argument.AsString());
}

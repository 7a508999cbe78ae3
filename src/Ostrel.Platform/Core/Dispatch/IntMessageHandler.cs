using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>A handler taking one int: the value is read from the argument without boxing.</summary>
internal sealed class IntMessageHandler<T>(MethodInfo method) : MessageHandler where T : Component
{
    private readonly Action<T, int> call = method.CreateDelegate<Action<T, int>>();

    public override void Call(Component target, in MessageArgument argument) => call((T)target, argument.AsInt());
}

using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>A handler taking another parameter type: the argument is passed when it fits, else converted.</summary>
internal sealed class ValueMessageHandler<T, TArg>(MethodInfo method) : MessageHandler where T : Component
{
    private readonly Action<T, TArg> call = method.CreateDelegate<Action<T, TArg>>();

    public override void Call(Component target, in MessageArgument argument) => call((T)target, (TArg)argument.As(typeof(TArg))!);
}

using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>A handler taking one float: the value is read from the argument without boxing.</summary>
internal sealed class FloatMessageHandler<T>(MethodInfo method) : MessageHandler where T : Component
{
    private readonly Action<T, float> call = method.CreateDelegate<Action<T, float>>();

    public override void Call(Component target, in MessageArgument argument) => call((T)target, argument.AsFloat());
}

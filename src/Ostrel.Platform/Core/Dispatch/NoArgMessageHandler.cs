using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>A handler without parameters; an argument sent to it is ignored.</summary>
internal sealed class NoArgMessageHandler<T>(MethodInfo method) : MessageHandler where T : Component
{
    private readonly Action<T> call = method.CreateDelegate<Action<T>>();

    public override void Call(Component target, in MessageArgument argument) => call((T)target);
}

using System.Reflection;

namespace Ostrel.Platform.Core;

/// <summary>
/// A handler that returns a value (ignored) or sits outside the component classes: called through reflection,
/// which costs an argument array and boxing, so the common void handlers never come here.
/// </summary>
internal sealed class ReflectionMessageHandler(MethodInfo method) : MessageHandler
{
    private readonly Type? parameter = method.GetParameters() is { Length: 1 } ps ? ps[0].ParameterType : null;

    public override void Call(Component target, in MessageArgument argument)
    {
        try { method.Invoke(target, parameter == null ? null : new[] { argument.As(parameter) }); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Report the handler's own fault, not the reflection wrapper.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}

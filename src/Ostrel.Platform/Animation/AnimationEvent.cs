using Ostrel.Platform.Core;

namespace Ostrel.Platform.Animation;

/// <summary>A named handler called at a time of a clip, with an optional parameter.</summary>
public sealed class AnimationEvent : IMessageArgument
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float Time;

    /// <summary>The public method called on the actor's components.</summary>
    public string FunctionName = "";

    /// <summary>Integer parameter, passed to handlers taking an int.</summary>
    public int IntParameter;

    /// <summary>Float parameter, passed to handlers taking a float.</summary>
    public float FloatParameter;

    /// <summary>Text parameter, passed to handlers taking a string.</summary>
    public string? StringParameter;

    /// <inheritdoc />
    public object? ArgumentFor(Type type)
    {
        if (type == typeof(int)) return IntParameter;
        if (type == typeof(float)) return FloatParameter;
        if (type == typeof(string)) return StringParameter;
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    int IMessageArgument.IntArgument => IntParameter;

    float IMessageArgument.FloatArgument => FloatParameter;

    string? IMessageArgument.StringArgument => StringParameter;

    /// <summary>A copy, so one event object can be added to several clips.</summary>
    public AnimationEvent Clone() => (AnimationEvent)MemberwiseClone();
}

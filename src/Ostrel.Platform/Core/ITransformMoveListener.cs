namespace Ostrel.Platform.Core;

/// <summary>Hears a transform move: called when its world matrix first goes stale after it was last read.</summary>
internal interface ITransformMoveListener
{
    void TransformMoved();
}

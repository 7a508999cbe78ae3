using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The devil horse's pooled object: a rune burning on the ground where the horse will rise. The evil demon's
/// routine shows its child "hand" and opens its child "coll"; the horse itself only lifts the shown hand out
/// of the ground and goes back to its pool <see cref="Life"/> seconds after it was taken, whatever became of
/// the routine that took it (a keeper that dies mid-attack leaves no horse standing).
/// </summary>
public sealed class DevilHorseLife : PooledObject
{
    /// <summary>The child names the keeper's routine switches.</summary>
    public const string HandName = "hand", CollName = "coll";

    /// <summary>Seconds from the take to the return; the keeper's attack needs 2.1 of them.</summary>
    public const float Life = 3f;

    /// <summary>Seconds the hand takes to rise out of the ground, and how deep it starts.</summary>
    public const float RiseTime = 0.25f, RiseDepth = 2.2f;

    /// <summary>The rising part, found by name when missing.</summary>
    public GameObject? hand;

    private float age, handAge;

    /// <inheritdoc />
    protected override void Awake() => hand ??= Child(HandName);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        age = 0f;
        handAge = 0f;
        // The hand waits below the ground, so it rises from there the frame it is shown.
        if (hand != null) hand.Transform.LocalPosition = new Vector3(0f, -RiseDepth, 0f);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        if (age >= Life)
        {
            Disable();
            return;
        }
        if (hand == null || !hand.ActiveSelf) return;
        handAge = MathF.Min(handAge + dt, RiseTime);
        float k = handAge / RiseTime;
        hand.Transform.LocalPosition = new Vector3(0f, -RiseDepth * (1f - k) * (1f - k), 0f);
    }

    private GameObject? Child(string name)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.Name == name) return t.GetChild(i).GameObject;
        return null;
    }
}

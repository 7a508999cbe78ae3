using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// The armour-piercing round's blast: half a second after it is switched on the burst and its damage collider
/// come on with the "APSound", the collider goes off a tenth of a second later and the effect ends a second
/// after that, 1.6 s in all. Taken under a target, the burst stays on it (pulled a little toward the camera).
/// </summary>
public sealed class ArmorPiercingDisable : PooledObject
{
    /// <summary>Seconds before the burst.</summary>
    public const float FuseTime = 0.5f;

    /// <summary>Seconds the damage collider is on.</summary>
    public const float BlastTime = 0.1f;

    /// <summary>Seconds the burst shows after its collider went off.</summary>
    public const float AfterTime = 1f;

    /// <summary>The visible explosion.</summary>
    public GameObject? Explotion;

    /// <summary>The explosion's damage collider.</summary>
    public GameObject? Coll_Explotion;

    // The steps of the blast as a clock rather than a routine, so a hit allocates nothing.
    private float age, nextStep;
    private int step;
    private Vector3 blastHome, collHome;
    private bool homesKept;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!homesKept)
        {
            homesKept = true;
            if (Explotion != null) blastHome = Explotion.Transform.LocalPosition;
            if (Coll_Explotion != null) collHome = Coll_Explotion.Transform.LocalPosition;
        }
        age = 0f;
        step = 0;
        nextStep = FuseTime;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= nextStep)
        {
            switch (step)
            {
                case 0:
                    Coll_Explotion?.SetActive(true);
                    Explotion?.SetActive(true);
                    SoundManager.Instance?.PlaySound(SoundNames.APSound, true);
                    step = 1;
                    nextStep = age + BlastTime;
                    break;
                case 1:
                    Coll_Explotion?.SetActive(false);
                    step = 2;
                    nextStep = age + AfterTime;
                    break;
                default:
                    Disable();
                    return;
            }
        }
        Follow();
    }

    private void Follow()
    {
        var target = FollowTarget;
        if (target == null || target.GameObject.IsDestroyed) return;
        var at = target.Position;
        if (Explotion != null)
        {
            var pull = Camera.Main is { } cam ? 0.05f * (cam.Transform.Position - Explotion.Transform.Position) : Vector3.Zero;
            Explotion.Transform.Position = at + pull;
        }
        if (Coll_Explotion != null) Coll_Explotion.Transform.Position = at;
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        // Following moved the children in the world; the next take shows them at the copy again.
        if (Coll_Explotion != null)
        {
            Coll_Explotion.SetActive(false);
            Coll_Explotion.Transform.LocalPosition = collHome;
        }
        if (Explotion != null)
        {
            Explotion.SetActive(false);
            Explotion.Transform.LocalPosition = blastHome;
        }
    }
}

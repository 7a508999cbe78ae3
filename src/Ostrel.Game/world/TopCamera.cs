using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World;

/// <summary>The camera rig above the hero; pans and zooms to the exit portal before the next floor.</summary>
/// <remarks>
/// The rig mixes world positions (the hero's, the recorded ones) with its own local position, so it belongs
/// at the top of the hierarchy, where the two agree.
/// </remarks>
public sealed class TopCamera : Component
{
    /// <summary>The orthographic size at the normal zoom.</summary>
    public const float NormalOrthoSize = 8.2f;

    /// <summary>The orthographic size at the end of a full pan.</summary>
    public const float PanOrthoSize = 1.5f;

    /// <summary>The followed transform: the hero's.</summary>
    public Transform? target;
    /// <summary>The child node that carries the camera (scene).</summary>
    public Transform? CamNode;
    public Camera? mainCam;
    public float InitOthoSize;
    public bool bGoingTarget;
    /// <summary>Progress of the pan, 0 to 1; a full pan takes two game seconds.</summary>
    public float fAccumTime;
    public Vector3 Lootat;
    public Vector3 initPos;
    public Vector3 InitCamPos;
    public Vector3 InitCamLocalPos;
    /// <summary>Shapes the camera node's approach and the zoom over the pan's progress (scene).</summary>
    public FloatCurve goingCurve = DefaultGoingCurve();
    /// <summary>Shapes the rig's move to the point over the pan's progress (scene).</summary>
    public FloatCurve LootAtCurve = DefaultLootAtCurve();

    /// <summary>Eases the rig onto the point: it arrives exactly there at the end.</summary>
    public static FloatCurve DefaultLootAtCurve() => new(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 0, 0));

    /// <summary>
    /// Brings the camera node most of the way down to the point, late and fast, so the zoom ends close over the
    /// portal without the camera standing inside it.
    /// </summary>
    public static FloatCurve DefaultGoingCurve() => new(new Keyframe(0, 0, 0, 0), new Keyframe(0.4f, 0.15f, 0.6f, 0.6f), new Keyframe(1, 0.85f, 0, 0));

    /// <inheritdoc />
    protected override void Start()
    {
        target ??= FindHero();
        mainCam ??= Camera.Main;
        if (CamNode == null && mainCam != null && mainCam.Transform.Parent == Transform) CamNode = mainCam.Transform;
        InitOthoSize = NormalOrthoSize;
        if (mainCam != null) mainCam.OrthographicSize = InitOthoSize;
        // What the scene set up is the node's rest offset: a PlayerTarget before any pan goes back to it.
        if (CamNode != null) InitCamLocalPos = CamNode.LocalPosition;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!bGoingTarget)
        {
            if (target == null || target.IsDestroyed) target = FindHero();
            if (target != null) Transform.LocalPosition = target.Position;
            return;
        }
        fAccumTime = MathF.Min(fAccumTime + Time.DeltaTime * 0.5f, 1f);
        Transform.LocalPosition = Vector3.Lerp(initPos, Lootat, LootAtCurve.Evaluate(fAccumTime));
        float g = goingCurve.Evaluate(fAccumTime);
        if (CamNode != null) CamNode.Position = Vector3.Lerp(InitCamPos, Lootat, g);
        if (mainCam != null) mainCam.OrthographicSize = InitOthoSize + (PanOrthoSize - InitOthoSize) * g;
    }

    /// <summary>Starts the pan toward a point.</summary>
    public void GoingTarget(Vector3 point)
    {
        fAccumTime = 0;
        Lootat = point;
        Record();
        bGoingTarget = true;
    }

    /// <summary>Records the rig's and the camera node's positions without panning.</summary>
    public void NoneTarget() => Record();

    /// <summary>Ends any pan and puts the rig back on the hero at the normal zoom.</summary>
    public void PlayerTarget()
    {
        bGoingTarget = false;
        if (target == null || target.IsDestroyed) target = FindHero();
        if (target != null) Transform.LocalPosition = target.Position;
        if (CamNode != null) CamNode.LocalPosition = InitCamLocalPos;
        if (mainCam != null) mainCam.OrthographicSize = InitOthoSize;
    }

    private void Record()
    {
        if (CamNode != null)
        {
            InitCamPos = CamNode.Position;
            InitCamLocalPos = CamNode.LocalPosition;
        }
        initPos = Transform.Position;
    }

    private static Transform? FindHero() => FloorHooks.Instance.Hero?.GameObject.Transform ?? GameObject.FindWithTag(GameTags.Player)?.Transform;
}

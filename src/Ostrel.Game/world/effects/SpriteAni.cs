using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>One frame of a flat animation: the picture drawn (a mesh) in its colour.</summary>
public readonly record struct SpriteFrame(Mesh Mesh, Vector4 Color);

/// <summary>
/// Plays flat frame animations by name on its picture (the renderer on its object, else the first among its
/// children): a looping clip starts on a random frame and goes round for ever, another plays its frames once and
/// stays on the last. One clip plays at a time.
/// </summary>
public sealed class SpriteAni : Component
{
    /// <summary>One clip.</summary>
    public sealed class AniInfo
    {
        /// <summary>The clip's key.</summary>
        public string name = "";

        /// <summary>The frames.</summary>
        public SpriteFrame[] sprites = [];

        /// <summary>Seconds per frame.</summary>
        public float perTime = 0.1f;

        /// <summary>Whether it goes round for ever.</summary>
        public bool onLoop;
    }

    /// <summary>The clips.</summary>
    public List<AniInfo> infoList = new();

    /// <summary>The clip routine running.</summary>
    public Routine? enumerator;

    /// <summary>The picture.</summary>
    public MeshRenderer? spriteR;

    /// <summary>The index of the frame shown, or -1 before any.</summary>
    public int ShownFrame { get; private set; } = -1;

    /// <inheritdoc />
    protected override void Awake() => spriteR ??= GameObject.GetComponent<MeshRenderer>() ?? GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>Plays the first clip named <paramref name="key"/> (ordinal); no such clip leaves the running one playing.</summary>
    public void SetAni(string key)
    {
        for (int i = 0; i < infoList.Count; i++)
        {
            if (!string.Equals(infoList[i].name, key, StringComparison.Ordinal)) continue;
            if (enumerator != null) StopRoutine(enumerator);
            enumerator = StartRoutine(MakeAni(infoList[i]));
            return;
        }
    }

    /// <summary>Stops every routine: the clip freezes on its frame.</summary>
    public void SetDestroy() => StopAllRoutines();

    private IEnumerator MakeAni(AniInfo info)
    {
        int n = info.sprites.Length;
        if (n == 0) yield break;
        if (info.onLoop)
        {
            int i = Ostrel.Platform.Random.Rng.Cosmetic.Range(0, n);
            while (true)
            {
                Show(info, i);
                i = (i + 1) % n;
                yield return Wait.Seconds(info.perTime);
            }
        }
        for (int i = 0; i < n; i++)
        {
            Show(info, i);
            yield return Wait.Seconds(info.perTime);
        }
    }

    private void Show(AniInfo info, int i)
    {
        ShownFrame = i;
        if (spriteR == null) return;
        spriteR.Mesh = info.sprites[i].Mesh;
        spriteR.BaseColor = info.sprites[i].Color;
    }
}

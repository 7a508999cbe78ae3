using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.Settings;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>
/// A headless run with one physics step a frame, the game's layers and templates, a flat 60 x 60 navigation
/// floor, a camera looking straight down, the current character in a chosen mode and floor counter, and the
/// real hero at the origin, reading the player's devices (the host's scripted input). No manager: enemies set up as they would outside a dungeon floor (no bar parent,
/// no curve). <see cref="Spawn"/> places enemies of the plain kind (or of a given kind row) and wakes them.
/// </summary>
internal sealed class EnemyFixture : IDisposable
{
    public const float Frame = 0.02f;
    public const string Key = "enemy-Key_012345";

    public HeadlessHost Host { get; }
    public Hero_Main Hero { get; }
    public _CharacterInfo Info => MyInfo.Instance.currentCharInfo!;

    public EnemyFixture(int nMode = 0, int nCurrentFloor = 2, float half = 30f)
    {
        Host = new HeadlessHost(Frame, settings: AppSettings.FromValues(new Dictionary<string, string> { [PlayerSettingNames.CharacterFileKey] = Key }));
        Host.Runtime.FixedDeltaTime = Frame;
        WorldTemplates.Register(Host.Runtime);
        PlainEnemyTemplate.Register(Host.Runtime);
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = nMode, nLevel = 1, nCurrentFloor = nCurrentFloor, nMaxFloor = nCurrentFloor };
        MyInfo.Instance.UpdateStat();
        ref var stat = ref Info.stat;
        stat.fDestHP = stat.fCurHP = stat.fMaxHP;
        stat.fCurMP = stat.fMaxMP;

        var floor = NavMeshBuildSource.CreateBox(Matrix4x4.CreateTranslation(0, -0.25f, 0), new Vector3(2 * half, 0.5f, 2 * half));
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(NavMesh.GetSettingsByID(0), new List<NavMeshBuildSource> { floor },
            NavBounds.FromMinMax(new Vector3(-half - 1, -2, -half - 1), new Vector3(half + 1, 4, half + 1)), Vector3.Zero, Quaternion.Identity));

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 30, 0);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>();

        var go = HeroBody.Build();
        Hero = go.AddComponent<Hero_Main>();
        Host.RunFrames(2);
    }

    /// <summary>An enemy of the plain kind (or <paramref name="kind"/>'s values) at <paramref name="at"/>, switched on unless asked not to.</summary>
    public PlainEnemy Spawn(Vector3 at, EnemyKind? kind = null, bool active = true)
    {
        var go = kind == null
            ? Host.Runtime.Templates.Instantiate(PlainEnemyTemplate.Path, at, Quaternion.Identity)
            : PlainEnemyTemplate.Build(null, kind);
        go.Transform.Position = at;
        if (active) go.SetActive(true);
        return go.GetComponent<PlainEnemy>()!;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when it did not within <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.RunFrames(1);
        }
        return done();
    }

    public void Dispose() => Host.Dispose();
}

using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// A showcase of the loot in the world, started with the desktop option --scene LootDemo: on a stone floor a row
/// of dropped items of every kind and rarity is thrown, lands and takes its labels, with gold coins, gems and
/// rubies bursting around them; every few seconds the floor is cleared and thrown again.
/// </summary>
public static class LootDemo
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "LootDemo";

    /// <summary>Registers the scene.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneName, _ => Build());

    private static void Build()
    {
        var rt = Runtime.Current;
        AmbientLight.Of(rt).Color = new Vector4(0.5f, 0.48f, 0.55f, 1f);
        var info = MyInfo.Instance.currentCharInfo ??= new _CharacterInfo();
        info.bEnable_NormalItem = info.bEnable_RareItem = info.bEnable_EpicItem = info.bEnable_UniqueItem = info.bEnable_SetItem = true;

        var floor = new GameObject("Floor") { Layer = GameLayers.Index(GameLayers.Ground) };
        floor.Transform.LocalScale = new Vector3(2.4f, 1, 2f);
        var r = floor.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Plane);
        r.BaseColor = new Vector4(0.32f, 0.3f, 0.34f, 1f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(24, 0.02f, 20);

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 12f, -9f);
        cam.Transform.LookAt(new Vector3(0, 0, 1.5f));
        cam.AddComponent<Camera>().ClearColor = new Vector4(0.07f, 0.07f, 0.1f, 1f);

        var texts = new GameObject(Floor.GameScenePaths.WorldCanvas);
        texts.Transform.LocalScale = new Vector3(GameSceneWorldTexts.UnitScale);
        TextPools.Build(texts.Transform);
        ObjectPoolTree.Build()?.SetObjectsInGame();
        new GameObject("Showcase").AddComponent<LootShowcase>();
    }

    /// <summary>Throws the row of loot, lets it lie, clears the floor and throws again.</summary>
    public sealed class LootShowcase : Component
    {
        /// <summary>Seconds between two throws.</summary>
        public const float Period = 9f;

        private float next;

        // The basic equipment rows and a relic of the item database.
        private static readonly int[] Rows = [1, 2, 3, 4, 5, 6, 7, 8, 9, 16000];

        /// <inheritdoc />
        protected override void Update()
        {
            if (Time.GameTime < next) return;
            next = Time.GameTime + Period;
            ObjectPool.Instance?.AllDisablePoolObject();
            var service = ItemManager.Instance;
            service.LoadDB();
            for (int i = 0; i < Rows.Length; i++)
            {
                if (service.GetItemRow(Rows[i]) is not { } row) continue;
                var item = service.GenerateItem(row, 6, (eRarity)(1 + i % 5), bBasicEquip: true);
                if (item != null) service.Drop(item, new Vector3(-9f + i * 2f, 0f, 1f + (i % 2) * 3f), 0.5f);
            }
            for (int i = 0; i < 8; i++) service.Drop(new Item_Gold(1), new Vector3(-6f + i * 1.7f, 0f, -2f), 1f);
            for (int i = 0; i < 3; i++) service.Drop(new Item_Gem(1, false), new Vector3(-3f + i * 3f, 0f, -3.5f), 1f);
            service.Drop(new Item_Gem(5, true), new Vector3(4.5f, 0f, -3.5f), 1f);
        }
    }
}

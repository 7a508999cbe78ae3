/*
 * Holds the design data of the dungeon floors as nine immutable records, built once when the class
 * is first initialised and then shared by whoever reads the list. A row states its required
 * colours, names and dressing, and sets an optional value only where it departs from the default
 * in DungeonLook, so changing a default there shifts each row that leaves it out. DungeonLookScene
 * walks the list to register one showcase scene per row, and DungeonLookListener takes a row's
 * colours to tint stones, shade walls and light the scene. Bare names such as Urn or Crystal are
 * dressing kinds, while breakable props carry the Breakable alias, so Urn and Breakable.Urn in one
 * row are different things.
 */
using System.Numerics;
using static Ostrel.Game.Content.DressingKind;
using Breakable = Ostrel.Game.World.Breakables.BreakableTemplates;

namespace Ostrel.Game.Content;

/// <summary>
/// The table of dungeon looks, one row per floor template, in template order: row 0 is floor 1's template and
/// each row's music track follows the game scene's track table (7, 2, 5, 1, 6, 7, 7, 4, 3).
/// </summary>
public static class DungeonLooks
{
    /// <summary>
    /// Turns a "#RRGGBB" string into the Vector4 the look's colour properties take. Six digits
    /// carry no alpha, which is why the fog entries add "with { W = ... }": the alpha of Fog is the
    /// fog's strength, so a new row that leaves it out gets whatever alpha FromHex supplies instead
    /// of a chosen strength. The method runs while the static list below is being initialised, so
    /// an exception thrown for one colour surfaces as a TypeInitializationException and makes the
    /// whole table unusable, not just the row that holds it.
    /// </summary>
    private static Vector4 C(string hex) => Ostrel.Platform.Rendering.Colors.FromHex(hex);

    /// <summary>Every look, in template order.</summary>
    public static readonly IReadOnlyList<DungeonLook> All =
    [
        new()
        {
            // Name does three jobs, so a rename must be carried through all of them: it completes
            // TemplatePath, it ends the showcase scene's name ("DungeonLook/StoneHalls"), and
            // DungeonLookListener compares it with the name of the dungeon's first theme before it
            // lays the underlay and sets the light. With no layout values given, this row runs on
            // the defaults: 8 rooms of size 3 to 7, spacing 3, cells of 4 by 2 by 4 and walls 3
            // high. FloorA and FloorB are the ends of a blend: a stone with shade 0.5 lands
            // midway, and one below 0.12 stays near FloorA and is then shaded by 0.78.
            Name = "StoneHalls", NameKey = TextKeys.Dungeon_StoneHalls, Bgm = 7,
            FloorPattern = FloorPattern.Slabs, Grout = C("#2E2A28"), Fog = C("#1A1826") with { W = 0.85f }, Underlay = C("#16141E"), Scenery = SceneryKind.Rocks,
            KeyLight = C("#A09CB0"),
            Ambient = C("#736E80"), Backdrop = C("#0F0F17"), LightColor = C("#FFB566"),
            FloorA = C("#6B6660"), FloorB = C("#8A847A"), Wall = C("#8C5E47"), Trim = C("#B5A892"), Door = C("#6B4426"),
            Pillar = C("#9C968C"), Rubble = C("#7A746C"), Glow = C("#FF9A2E"), Dressing = C("#8A847A"), DressingAccent = C("#5C7A4C"),
            PillarShape = PillarShape.Square, LightShape = LightShape.WallTorch, DressingKinds = [Urn, Bones], Breakables = [Breakable.Crate, Breakable.Barrel],
        },
        new()
        {
            Name = "Cave", NameKey = TextKeys.Dungeon_Cave, Bgm = 2,
            FloorPattern = FloorPattern.Earth, Grout = C("#54422F"), Fog = C("#140F0A") with { W = 0.9f }, Underlay = C("#120D09"), Scenery = SceneryKind.Rocks,
            KeyLight = C("#8A7A68"),
            RoomCount = 7, MinRoomSize = 4, MaxRoomSize = 8, MaxHeight = 3, HeightVariationProbability = 0.5f, LoopProbability = 0.25f, WorldScale = 1.1f,
            Ambient = C("#8A7C6C"), Backdrop = C("#0D0A08"), LightColor = C("#FF9447"), LightIntensity = 1.4f,
            FloorA = C("#6E5A46"), FloorB = C("#8E765E"), Wall = C("#5E4A3A"), Trim = C("#6B5542"), Door = C("#5A3F22"),
            Pillar = C("#6E5A47"), Rubble = C("#6B5847"), Glow = C("#FF7A1A"), Dressing = C("#7A6654"), DressingAccent = C("#5CE0C8"),
            WallHeight = 3.5f, WallStyle = WallStyle.Rough, PillarShape = PillarShape.Rock, LightShape = LightShape.WallTorch, DressingKinds = [Stalagmite, Mushroom], Breakables = [Breakable.Barrel, Breakable.Pot],
            PillarChance = 0.1f, RubbleChance = 0.09f, DressingChance = 0.1f, LightChance = 0.1f,
        },
        new()
        {
            Name = "Crypt", NameKey = TextKeys.Dungeon_Crypt, Bgm = 5,
            FloorPattern = FloorPattern.Bricks, Grout = C("#1E1C26"), Fog = C("#0E1A14") with { W = 0.9f }, Underlay = C("#0A0E0C"), Scenery = SceneryKind.Columns,
            KeyLight = C("#7A8098"),
            RoomCount = 10, MinRoomSize = 3, MaxRoomSize = 5, RoomSpacing = 2, HeightVariationProbability = 0.2f, LoopProbability = 0.1f,
            Ambient = C("#6E6E90"), Backdrop = C("#08080F"), LightColor = C("#8CFFB0"), LightIntensity = 1.4f,
            FloorA = C("#5A5664"), FloorB = C("#77728A"), Wall = C("#4A4658"), Trim = C("#6E6880"), Door = C("#5A5046"),
            Pillar = C("#5A5666"), Rubble = C("#55515E"), Glow = C("#66FF99"), Dressing = C("#6E6A78"), DressingAccent = C("#D9D2C0"),
            WallHeight = 3.4f, PillarShape = PillarShape.Round, LightShape = LightShape.Lantern, DressingKinds = [Grave, Bones], Breakables = [Breakable.Urn, Breakable.Pot],
            PillarChance = 0.16f, DressingChance = 0.09f,
        },
        new()
        {
            Name = "ForestRuin", NameKey = TextKeys.Dungeon_ForestRuin, Bgm = 1,
            FloorPattern = FloorPattern.Cobbles, Grout = C("#3A6A2A"), Fog = C("#1E3A24") with { W = 0.8f }, Underlay = C("#24402A"), Scenery = SceneryKind.Trees,
            KeyLight = C("#D8D0A0"), KeyDirection = new Vector3(-0.3f, -1f, 0.5f),
            CellSize = new Vector3(5, 2, 5), RoomCount = 8, MaxRoomSize = 6, LoopProbability = 0.3f, HeightVariationProbability = 0.3f, WorldScale = 1.15f,
            Ambient = C("#8A9E80"), Backdrop = C("#0E1A0F"), LightColor = C("#FFE08A"),
            FloorA = C("#4E6B38"), FloorB = C("#6E8A48"), Wall = C("#8A8A78"), Trim = C("#5E8040"), Door = C("#6B4A2A"),
            Pillar = C("#9A9884"), Rubble = C("#858470"), Glow = C("#FFD24D"), Dressing = C("#5E4228"), DressingAccent = C("#3E7A2E"),
            WallHeight = 2.4f, WallStyle = WallStyle.Overgrown, PillarShape = PillarShape.Round, LightShape = LightShape.Brazier, DressingKinds = [Roots, Bush], Breakables = [Breakable.Crate, Breakable.Pot],
            RubbleChance = 0.1f, DressingChance = 0.12f, LightChance = 0.08f,
        },
        new()
        {
            Name = "IceCavern", NameKey = TextKeys.Dungeon_IceCavern, Bgm = 6,
            FloorPattern = FloorPattern.Sheet, Grout = C("#5A7C9A"), Fog = C("#16284A") with { W = 0.85f }, Underlay = C("#10203A"), Scenery = SceneryKind.Floes,
            KeyLight = C("#B8D0F0"),
            RoomCount = 8, HeightVariationProbability = 0.45f,
            Ambient = C("#8FA3C2"), Backdrop = C("#0A1220"), LightColor = C("#A8E4FF"),
            FloorA = C("#A9C2D6"), FloorB = C("#D2E2EE"), Wall = C("#6E96BA"), Trim = C("#E8F4FF"), Door = C("#4E6E8A"),
            Pillar = C("#9EC6E6"), Rubble = C("#B8D0E2"), Glow = C("#7FE6FF"), Dressing = C("#BFEFFF"), DressingAccent = C("#F4FBFF"),
            WallHeight = 3.2f, WallStyle = WallStyle.Rough, PillarShape = PillarShape.Square, LightShape = LightShape.Crystal, DressingKinds = [IceCrystal, Snowdrift], Breakables = [Breakable.Crate, Breakable.Barrel],
            DressingChance = 0.1f,
        },
        new()
        {
            Name = "LavaForge", NameKey = TextKeys.Dungeon_LavaForge, Bgm = 7,
            FloorPattern = FloorPattern.Slabs, Grout = C("#FF5A14"), GroutGlows = true, Fog = C("#2A0802") with { W = 0.6f }, Underlay = C("#C8380A"), Scenery = SceneryKind.Crust,
            KeyLight = C("#C07050"), KeyDirection = new Vector3(0.2f, -1f, 0.4f),
            RoomCount = 7, MinRoomSize = 4, MaxRoomSize = 7, HeightVariationProbability = 0.4f,
            Ambient = C("#7A4A3A"), Backdrop = C("#1A0602"), LightColor = C("#FF6A2A"),
            FloorA = C("#2E2624"), FloorB = C("#463A34"), Wall = C("#3A2A26"), Trim = C("#8A3A1E"), Door = C("#24201E"),
            Pillar = C("#403430"), Rubble = C("#3A302C"), Glow = C("#FF5A14"), Dressing = C("#1E1A1A"), DressingAccent = C("#FF7A1E"),
            WallStyle = WallStyle.Rough, PillarShape = PillarShape.Square, LightShape = LightShape.Brazier, DressingKinds = [LavaPool, Obsidian], Breakables = [Breakable.Barrel, Breakable.Crate],
            DressingChance = 0.12f, LightChance = 0.1f,
        },
        new()
        {
            Name = "SandTomb", NameKey = TextKeys.Dungeon_SandTomb, Bgm = 7,
            FloorPattern = FloorPattern.Bricks, Grout = C("#7A6038"), Fog = C("#3A2A14") with { W = 0.8f }, Underlay = C("#5A4424"), Scenery = SceneryKind.Dunes,
            KeyLight = C("#E8D0A0"), KeyDirection = new Vector3(-0.6f, -1f, 0.2f),
            RoomCount = 9, MaxRoomSize = 6, RoomSpacing = 4, HeightVariationProbability = 0.25f,
            Ambient = C("#9E8A66"), Backdrop = C("#1A1408"), LightColor = C("#FFC878"),
            FloorA = C("#B89A66"), FloorB = C("#D6BA82"), Wall = C("#A88656"), Trim = C("#3A7A8A"), Door = C("#7A5430"),
            Pillar = C("#C8A874"), Rubble = C("#B2966A"), Glow = C("#FFB03A"), Dressing = C("#A0683A"), DressingAccent = C("#2E8A9A"),
            WallHeight = 3.6f, PillarShape = PillarShape.Square, LightShape = LightShape.Brazier, DressingKinds = [Urn, Obelisk], Breakables = [Breakable.Urn, Breakable.Pot],
            PillarChance = 0.15f,
        },
        new()
        {
            Name = "SunkenShrine", NameKey = TextKeys.Dungeon_SunkenShrine, Bgm = 4,
            FloorPattern = FloorPattern.Slabs, Grout = C("#1E8A86"), GroutGlows = true, Fog = C("#06303A") with { W = 0.8f }, Underlay = C("#0E4A5A"), Scenery = SceneryKind.Columns,
            KeyLight = C("#88C0C8"),
            RoomCount = 8, MaxHeight = 1, HeightVariationProbability = 0.15f, LoopProbability = 0.2f,
            Ambient = C("#5A7E86"), Backdrop = C("#041418"), LightColor = C("#66FFE0"),
            FloorA = C("#3E6466"), FloorB = C("#55807A"), Wall = C("#2E5258"), Trim = C("#C8B478"), Door = C("#23403F"),
            Pillar = C("#4E7A7A"), Rubble = C("#4A6E6C"), Glow = C("#4DFFD8"), Dressing = C("#2E5A66"), DressingAccent = C("#FF7A6A"),
            WallHeight = 2.8f, PillarShape = PillarShape.Round, LightShape = LightShape.Crystal, DressingKinds = [Puddle, Coral], Breakables = [Breakable.Pot, Breakable.Urn],
            DressingChance = 0.1f,
        },
        new()
        {
            Name = "CrystalMine", NameKey = TextKeys.Dungeon_CrystalMine, Bgm = 3,
            FloorPattern = FloorPattern.Planks, Grout = C("#2A2224"), Fog = C("#1A0E2A") with { W = 0.9f }, Underlay = C("#140A20"), Scenery = SceneryKind.Crystals,
            KeyLight = C("#9A8AB0"),
            RoomCount = 9, MaxRoomSize = 6, RoomSpacing = 4, MaxHeight = 3, HeightVariationProbability = 0.5f,
            Ambient = C("#7A6E8A"), Backdrop = C("#0C0814"), LightColor = C("#FFD08A"), LightIntensity = 1.4f,
            FloorA = C("#6A5240"), FloorB = C("#8A6E54"), Wall = C("#55485A"), Trim = C("#7A5A36"), Door = C("#6B4A2A"),
            Pillar = C("#7A5636"), Rubble = C("#5A4E52"), Glow = C("#FFC060"), Dressing = C("#5A5058"), DressingAccent = C("#C87AFF"),
            WallStyle = WallStyle.Timber, PillarShape = PillarShape.Timber, LightShape = LightShape.Lantern, DressingKinds = [Crystal, Cart], Breakables = [Breakable.Crate, Breakable.Barrel],
            PillarChance = 0.18f, DressingChance = 0.1f,
        },
    ];
}

/*
 * Checks how an icon path becomes a drawing: words in the path choose the shape, and also the fill
 * colour when no rarity is passed. IconDrawing compares by value, which lets the tests hold two
 * paintings equal and count distinct ones in a set.
 */
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class IconPainterTests
{
    [Theory]
    [InlineData("Icon/Weapon/Sword_01", IconShape.Blade)]
    [InlineData("Icon/Weapon/Pistol_02", IconShape.Gun)]
    [InlineData("Icon/Armor/Helmet_03", IconShape.Helmet)] // the leaf decides over the folder
    [InlineData("Icon/Armor/Body_01", IconShape.Armor)]
    [InlineData("Icon/Acc/Ring_07", IconShape.Ring)]
    [InlineData("Icon/Gold", IconShape.Coin)]
    [InlineData("Skill/Fireball", IconShape.Star)]
    [InlineData("UI/HealingPotion", IconShape.Potion)]
    public void ShapeComesFromTheKindWord(string path, IconShape shape)
        => Assert.Equal(shape, IconPainter.Paint(path).Shape);

    [Fact]
    public void RarityPicksTheColourAndWordsInThePathCount()
    {
        Assert.Equal(IconPainter.RarityColors[2], IconPainter.Paint("Icon/Ring_01", rarity: 2).Fill);
        Assert.Equal(IconPainter.RarityColors[3], IconPainter.Paint("Icon/Unique/Ring_01").Fill);
        // "set" inside another word is not the set rarity.
        Assert.NotEqual(IconPainter.RarityColors[5], IconPainter.Paint("Icon/Asset_Ring").Fill);
    }

    [Fact]
    public void SamePathSameDrawingAndManyPathsLookDifferent()
    {
        Assert.Equal(IconPainter.Paint("Icon/Weapon/Sword_01"), IconPainter.Paint("Icon/Weapon/Sword_01"));
        var seen = new HashSet<IconDrawing>();
        // Paths run from Item_000 to Item_199 and differ in the number alone, so the number has to
        // vary the drawing. The set drops equal drawings; up to ten collisions are tolerated.
        for (int i = 0; i < 200; i++) seen.Add(IconPainter.Paint($"Icon/Item_{i:000}"));
        Assert.True(seen.Count >= 190, $"only {seen.Count} distinct drawings of 200");
        Assert.Equal(IconPainter.Paint(""), IconPainter.Paint(null));
    }
}

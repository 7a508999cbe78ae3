namespace Ostrel.Game.Enemies;

/// <summary>The splat a dying enemy leaves where it was hit (stone uses the dust splat with its own sound).</summary>
public enum CrushEffectType
{
    CrusType_None = 0,
    CrusType_Blood = 1,
    CrusType_Dust = 2,
    CrusType_Ice = 3,
    CrusType_Stone = 4,
}

namespace Ostrel.Game.Bosses;

/// <summary>The sounds of the juggernaut's, the necromancer's and the wolf keeper's sound children (rows of data/sounds.json).</summary>
public static class KeeperSoundNames
{
    public const string Juggernaut_Attack01 = "Juggernaut_Attack01";
    public const string Juggernaut_Attack02 = "Juggernaut_Attack02";
    public const string Juggernaut_Die = "Juggernaut_Die";
    public const string Juggernaut_Jump = "Juggernaut_Jump";
    public const string Juggernaut_Whirl = "Juggernaut_Whirl";
    public const string Necromancer_Attack01 = "Necromancer_Attack01";
    public const string Necromancer_Die = "Necromancer_Die";
    public const string Necromancer_Skill01 = "Necromancer_Skill01";
    public const string WolfKing_Attack = "WolfKing_Attack";
    public const string WolfKing_Bite = "WolfKing_Bite";
    public const string WolfKing_Buff = "WolfKing_Buff";
    public const string WolfKing_Die = "WolfKing_Die";
    public const string WolfKing_Howl = "WolfKing_Howl";
    /// <summary>The heavy tread of a keeper.</summary>
    public const string FootStepSound = "FootStep_HeavyStone";
    /// <summary>A keeper's swing (the frame's row).</summary>
    public const string SwingSound = "Boss_Swing";
}

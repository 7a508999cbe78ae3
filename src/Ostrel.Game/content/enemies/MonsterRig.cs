namespace Ostrel.Game.Content;

/// <summary>
/// The names of a monster body's pivots, under its child "Model", which its clips turn; and the names of the
/// points and weapon children directly under the monster's root.
/// </summary>
public static class MonsterRig
{
    /// <summary>The child holding the visible body (switched off when the body bursts into debris).</summary>
    public const string ModelName = "Model";

    public const string BodyName = "Body", HeadName = "Head", ArmLName = "ArmL", ArmRName = "ArmR", LegLName = "LegL", LegRName = "LegR",
        TailName = "Tail", WingLName = "WingL", WingRName = "WingR", LegFLName = "LegFL", LegFRName = "LegFR", LegBLName = "LegBL", LegBRName = "LegBR",
        ClawLName = "ClawL", ClawRName = "ClawR";

    /// <summary>Pivot paths from the animator's object, as clips name them.</summary>
    public const string Model = ModelName, Body = Model + "/" + BodyName, Head = Body + "/" + HeadName, ArmL = Body + "/" + ArmLName, ArmR = Body + "/" + ArmRName,
        LegL = Model + "/" + LegLName, LegR = Model + "/" + LegRName, Tail = Body + "/" + TailName, WingL = Body + "/" + WingLName, WingR = Body + "/" + WingRName,
        LegFL = Model + "/" + LegFLName, LegFR = Model + "/" + LegFRName, LegBL = Model + "/" + LegBLName, LegBR = Model + "/" + LegBRName,
        ClawL = Body + "/" + ClawLName, ClawR = Body + "/" + ClawRName, Stones = Body + "/Stones";

    private static readonly string[] legNames = ["Leg0", "Leg1", "Leg2", "Leg3", "Leg4", "Leg5", "Leg6", "Leg7"];
    private static readonly string[] legPaths = [.. legNames.Select(n => Body + "/" + n)];

    /// <summary>The name of a crawler's leg pivot (even left, odd right, front to back).</summary>
    public static string SpiderLeg(int i) => legNames[i];

    /// <summary>The path of a crawler's leg pivot.</summary>
    public static string SpiderLegPath(int i) => legPaths[i];

    /// <summary>The weapon colliders' children: the main blow and the second attack's.</summary>
    public const string Coll_Weapon = "Coll_Weapon", Coll_Skill01 = "Coll_Skill01";

    /// <summary>Where stun stars and other status effects sit, over the head.</summary>
    public const string StatusPos = "StatusPos";

    /// <summary>The point over the body where its combat texts rise.</summary>
    public const string InfoTextPos = "InfoTextPos";
}

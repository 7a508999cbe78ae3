using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Items;

/// <summary>
/// A treasure chest of the floor: opened once, it throws a burst of loot rolled from its own drop table.
/// Small and medium chests open when the hero touches them; large and epic chests offer a pop-up (a rewarded
/// video, or 4000 gold) while the hero stands by them; the wave chest opens by touch. Only the hero opens a
/// chest, a chest opens once (declining counts as once), and the pop-up goes away after either button.
/// </summary>
public sealed partial class TreasureBox : Component, ITreasureBox, IAdvertRewardTarget
{
    /// <summary>The kinds of chest.</summary>
    public enum eBoxType
    {
        Box_Small = 0,
        Box_Medium = 1,
        Box_Large = 2,
        Box_Epic = 3,
        Box_Wave = 4,
    }

    /// <summary>Gold an epic chest costs.</summary>
    public const int EpicPrice = 4000;

    /// <summary>The epic chest's and the wave chest's name under the floor's props.</summary>
    public const string EpicName = "EpicBox";

    /// <summary>The large chest's name under the floor's props.</summary>
    public const string LargeName = "LargeBox";

    /// <summary>The pop-ups under "Canvas(Overlay)".</summary>
    public const string LargeMenuName = "LargeChestMenu", EpicMenuName = "EpicChestMenu";

    public eBoxType boxType;

    /// <summary>
    /// Makes the chest one of <paramref name="kind"/>. A chest that has already been switched on keeps the table
    /// of the kind it was made as: it reads its table again for the new kind.
    /// </summary>
    public void ChangeKind(eBoxType kind)
    {
        boxType = kind;
        if (GameObject.ActiveSelf) SetUp();
    }
    public Transform? HitPosition;
    public GameObject? Effect_Open;
    public GameObject? Effect_Aura;
    public GameObject? Sound_Open;
    /// <summary>The lid, swung open when the chest opens.</summary>
    public Transform? Lid;
    public GameObject? UI_ChestMenu;
    public bool isOpen;
    public TreasureClass TC;
    public int nNumTCPick;
    public bool bEndDrop;
    public Vector3 dir;

    private bool setUp;

    /// <summary>Whether the chest shows a pop-up instead of opening by touch.</summary>
    public bool HasMenu => boxType is eBoxType.Box_Large or eBoxType.Box_Epic;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (setUp) return;
        setUp = true;
        SetUp();
    }

    /// <summary>Fills the drop table and the number of rolls by kind, and finds the pop-up.</summary>
    public void SetUp()
    {
        int counter = MyInfo.Instance.currentCharInfo?.nCurrentFloor ?? 0;
        (TC, nNumTCPick) = ChestTables.Table(boxType, TC, counter);
        if (HasMenu)
        {
            string menu = boxType == eBoxType.Box_Large ? LargeMenuName : EpicMenuName;
            UI_ChestMenu = GameObject.Find(GameScenePaths.OverlayCanvas)?.Transform.Find(menu)?.GameObject ?? UI_ChestMenu;
        }
        bEndDrop = false;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (isOpen || !IsHero(other)) return;
        if (HasMenu) UI_ChestMenu?.SetActive(true);
        else Open();
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (HasMenu && !isOpen && IsHero(other)) UI_ChestMenu?.SetActive(false);
    }

    private static bool IsHero(Collider other) => other.GameObject.Layer == GameLayers.Index(GameLayers.Player);

    /// <summary>
    /// Opens the chest once: an epic chest first takes its price (refused with "Message_NoGold" below it, and
    /// saved at once), then the lid, the sound, the effects and the loot routines.
    /// </summary>
    public void Open()
    {
        if (isOpen) return;
        var info = MyInfo.Instance.currentCharInfo;
        if (boxType == eBoxType.Box_Epic)
        {
            if (info == null || info.nMoney < EpicPrice)
            {
                Notices.Open(TextKeys.Notice, TextKeys.Message_NoGold);
                return;
            }
        }
        isOpen = true;
        UI_ChestMenu?.SetActive(false);
        RunRoutine(SwingLid());
        SoundManager.Instance?.PlaySound(SoundNames.Chest_Open, true);
        Effect_Open?.SetActive(true);
        Effect_Aura?.SetActive(false);
        if (boxType == eBoxType.Box_Epic && info != null)
        {
            info.nMoney -= EpicPrice;
            Gamemanager.Instance?.UpdateFotuneText();
            MyInfo.Instance.Save_currentCharInfo();
        }
        RunRoutine(DropItem());
        if (HasMenu) StartRoutine(DropFortune());
    }

    /// <summary>Declines the chest: it is never offered again on this floor, and nothing drops.</summary>
    public void Close()
    {
        isOpen = true;
        UI_ChestMenu?.SetActive(false);
        Effect_Aura?.SetActive(false);
    }

    /// <summary>The large chest's OK: a rewarded video whose end opens the chest.</summary>
    public void ViewVideo()
    {
        if (isOpen) return;
        if (VideoAdsManager.Instance.RequestReward(eRewardType.eType_TreasureBox, this)) UI_ChestMenu?.SetActive(false);
    }

    /// <inheritdoc />
    public void GrantAdvertReward(eRewardType kind)
    {
        if (kind == eRewardType.eType_TreasureBox) Open2();
        else Log.Warn("treasure chest: a reward of " + kind + " is not a chest's");
    }

    /// <summary>Opens the chest after half a second of game time.</summary>
    public void Open2() => StartRoutine(DelayedOpen());

    private System.Collections.IEnumerator DelayedOpen()
    {
        yield return Wait.Seconds(0.5f);
        Open();
    }

    /// <summary>The hit reaction: the sound, a fire hit effect at the hit point and a short shake.</summary>
    public void Hit()
    {
        SoundManager.Instance?.PlaySound(SoundNames.Chest_Hit, true);
        HitEffectPool.Instance?.Play_HitEffect(HitEffectType.HitType_Fire, HitPosition ?? Transform, true);
        RunRoutine(Shake());
    }

    private System.Collections.IEnumerator Shake()
    {
        var at = Transform.Position;
        var rng = Platform.Random.Rng.Shared;
        var d = new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f));
        dir = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.UnitY;
        Transform.Position = at + dir * 0.15f;
        yield return Wait.Seconds(0.04f);
        Transform.Position = at;
    }

    // The lid swings back over a quarter of a second.
    private System.Collections.IEnumerator SwingLid()
    {
        if (Lid == null) yield break;
        var closed = Lid.LocalRotation;
        for (float t = 0f; t < 0.25f; t += Time.DeltaTime)
        {
            Lid.LocalRotation = closed * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.9f * (t / 0.25f));
            yield return null;
        }
        Lid.LocalRotation = closed * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.9f);
    }
}

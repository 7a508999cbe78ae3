using System.Collections;
using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;
using Ostrel.Game.World;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Floor;

// The hero's first dressing, the porter, the joystick, the game speed and leaving the scene.
public sealed partial class Gamemanager
{
    /// <summary>The name of the porter's object; there is never more than one.</summary>
    public const string PorterName = GameScenePaths.Porter;

    /// <summary>The scene loaded when the game scene is left.</summary>
    public const string CharacterSelectScene = "CharacterSelect";

    /// <summary>The keeper's sound, stopped when the scene is left.</summary>
    public const string KeeperSoundPath = GameScenePaths.KeeperSound;

    /// <summary>The music node: one child per track.</summary>
    public const string MusicPath = GameScenePaths.Music;

    // A hidden item's label shrinks to a quarter.
    private static readonly Vector3 HiddenLabelScale = new(0.25f, 0.25f, 1f);

    private readonly List<IDroppedItem> droppedWalk = new();
    private Routine? leaving;

    /// <summary>Gives the hero its default body and sets it up for the run.</summary>
    public void CreateHero()
    {
        var hero = Hero;
        if (hero == null) return;
        // The default body of the hero's sex; a worn costume is put on later by the inventory.
        hero.ChangeDress("basic");
        hero.CreateHero();
    }

    /// <summary>Replaces the porter (0 basic, 1 advanced); <paramref name="bSpawn"/> places it next to the hero.</summary>
    public void CreatePorter(int nType, bool bSpawn)
    {
        // At once, not at the end of the frame: a second call in the same frame must not find the old one.
        var old = GameObject.Find(PorterName);
        if (old != null) GameObject.DestroyImmediate(old);
        porter = null;
        if (nType is not (0 or 1)) return;

        var made = Services.CreatePorter(nType);
        if (made != null)
        {
            made.GameObject.Name = PorterName;
            porter = made;
            if (bSpawn && Hero is { } hero) made.Warp(hero.GetAroundPoint(-1));
        }
        AlignDroppedItemsWithPorter();
    }

    // Items already on the floor follow the new porter: a hidden item that has landed can be collected only by
    // the advanced porter, so with the basic one its pick-up collider goes off.
    private void AlignDroppedItemsWithPorter()
    {
        droppedWalk.Clear();
        GetActiveDroppedItems(droppedWalk);
        bool basic = Character?.nPorterType == 0;
        for (int i = 0; i < droppedWalk.Count; i++)
        {
            var item = droppedWalk[i];
            if (item.CheckItemNameVisable())
            {
                item.SetItemCollEnabled(true);
                continue;
            }
            InitDropedItem(item);
            item.SetTooltipScale(HiddenLabelScale);
            if (item.bDropEnd && basic) item.SetItemCollEnabled(false);
        }
        droppedWalk.Clear();
    }

    /// <summary>Applies the character's fixed-joystick option.</summary>
    public void Joystick_Fix() => ApplyJoystick(Character?.bJoystic_Fix ?? false);

    // Floating: hidden until touched, shown under the finger and dragged along; fixed: always visible in place.
    private void ApplyJoystick(bool bFix)
    {
        if (joystick == null) return;
        bool floating = !bFix;
        joystick.HideOnRelease = floating;
        joystick.FollowFinger = floating;
        joystick.Fixed = !floating;
        joystick.Hidden = floating;
    }

    /// <summary>Leaves for the character screen, saving the character first when asked.</summary>
    public void GoCharacterSelect(bool bSave)
    {
        // A second tap while the screen goes dark would load the character screen twice.
        if (leaving != null && !leaving.IsDone)
        {
            Log.Warn("GoCharacterSelect: the scene is already being left; ignored");
            return;
        }
        // Without saving: a cloud restore has just written the character file, which must stay as it is.
        if (bSave && Character != null) MyInfo.Instance.Save_currentCharInfo();
        StopMusic();
        SoundManager.Instance?.PauseEffectVolmue();
        GameObject.Find(KeeperSoundPath)?.GetComponent<AudioSource>()?.Stop();
        leaving = StartRoutine(Leaving());
    }

    private IEnumerator Leaving()
    {
        SoundManager.Instance?.UnPauseEffectVolmue();
        yield return FadeIn();
        ObjectPool.Instance?.AllDisablePoolObject();
        SceneManager.LoadScene(CharacterSelectScene);
    }

    /// <summary>Silences the music.</summary>
    public void StopMusic()
    {
        var music = GameObject.Find(MusicPath);
        if (music == null) return;
        var t = music.Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>The game speed: 1, 1.05 in auto mode, 1.3 or 1.5 under a fast-time boost.</summary>
    public float GetTS()
    {
        var services = Services;
        return GameSpeed(Character?.nMode ?? 0, services.Boost_isBoost(BoostType.Boost_FastTime_I), services.Boost_isBoost(BoostType.Boost_FastTime_II));
    }

    /// <summary>The game speed rule: later tests win, so the second fast-time boost decides when both run.</summary>
    public static float GameSpeed(int nMode, bool fastTimeI, bool fastTimeII)
    {
        float ts = 1f;
        if (nMode == 1) ts = 1.05f;
        if (fastTimeI) ts = 1.3f;
        if (fastTimeII) ts = 1.5f;
        return ts;
    }
}

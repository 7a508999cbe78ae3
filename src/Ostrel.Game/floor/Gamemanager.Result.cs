using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;
using HeroComponent = Ostrel.Game.Heroes.Hero;

namespace Ostrel.Game.Floor;

// The floor's result window.
public sealed partial class Gamemanager
{
    public LevelResultWindow? FloorlevelResultWindow { get => WindowsState.FloorlevelResultWindow; set => WindowsState.FloorlevelResultWindow = value; }  // (scene)

    // Where the world-space canvas waits while a window hides the play interface.
    private static readonly System.Numerics.Vector3 WorldCanvasHidden = new(0f, -1000f, 100f);

    /// <summary>
    /// The hero leaves a cleared floor: out of the fight, the play interface hidden, the result window opened
    /// (it pays and saves). Nothing while the hero is dead; game time keeps running.
    /// </summary>
    public void OpenLevelResultWindow()
    {
        var hero = Hero;
        if (hero == null || hero.bDie) return;
        if (FloorlevelResultWindow is { IsOpen: true }) return;
        hero.ClearCombatEnemies();
        HeroComponent.Instance?.DisableAllWeaponColl();
        hero.GameObject.Layer = GameLayers.Index(GameLayers.GSW);
        hero.bNonAttacking = true;
        NextLevelButton?.SetActive(false);
        Canvas_Overlay?.SetActive(false);
        uiCam?.SetActive(false);
        if (Canvas_World != null)
        {
            var rect = Canvas_World.GetComponent<RectTransform>();
            if (rect != null) rect.AnchoredPosition3D = WorldCanvasHidden;
            else Canvas_World.Transform.LocalPosition = WorldCanvasHidden;
            Canvas_World.Transform.Find(GameScenePaths.WorldHealthBar)?.GameObject.SetActive(false);
        }
        var window = FloorlevelResultWindow;
        if (window == null)
        {
            LogOnce.NotYet("result window", "the scene's result window (the next floor follows)", "it is skipped");
            BuildNextLevel();
            return;
        }
        window.ParentNode?.SetActive(true);
        window.GameObject.SetActive(true);
        window.Open();
    }

    /// <summary>Starts the result window's closing.</summary>
    public void CloseLevelResultWindow() => FloorlevelResultWindow?.Close();
}

/*
 * Carries the scene's objects from one build step to the next: each builder stores what it makes
 * in a shared Refs, and later builders read it as parent or target. The order of the builders
 * therefore matters, since a field stays null until its builder has run.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>What one window's builder makes and a later one (or the manager's wiring) needs.</summary>
    internal sealed class Refs
    {
        public required WorldRefs World;
        /// <summary>
        /// The null! only quiets the compiler; BuildCanvases must set Overlay before any builder
        /// parents a widget to it.
        /// </summary>
        public GameObject Overlay = null!, Windows = null!, Tutorial = null!, WorldTexts = null!, EnemyBars = null!;
        public EventSystem EventSystem = null!;
        public Localizer Localizer = null!;
        public GameObject HealthBar = null!, MinimapUI = null!;
        public UIText MinimapFloorInfo = null!, ClearNumBonusText = null!;
        public DungeonTimer Timer = null!;
        public StepBar StepBar = null!;
        public OnScreenStick Joystick = null!;
        public SummonObjCount HydraCount = null!, TurretCount = null!;
        public UITween AutoMenu = null!, DKAppearText = null!, WaveText = null!;
        /// <summary>
        /// BuildBoosts copies FastTime into the boost manager, so a later assignment here would not
        /// reach it.
        /// </summary>
        public GameObject ButtonAutoMenu = null!, ButtonUpgrade = null!, PowerSaving = null!, FastTime = null!;
        public GameObject RootModeButton = null!, ChallengeButton = null!, NextLevelButton = null!;
        public Button LevelSelector = null!;
        public GameObject RandBox = null!, RubyBox = null!;
        /// <summary>
        /// BuildBoosts hangs its two buttons under LoadingRoot and binds their labels there, so it
        /// must exist by then.
        /// </summary>
        public GameObject LoadingRoot = null!, LoadingContinue = null!;
        public UIImage LoadingBar = null!, Fade = null!;
        public UIText LoadingTitle = null!, LoadingText = null!;
        public Title Title = null!;
        public UIMessageBox MessageBox = null!;
        public GameObject Options = null!;
        public GameObject QuitDialog = null!;
        public readonly List<GameObject> HideObjects = new();
        /// <summary>
        /// Wiring put off until a Gamemanager is at hand, such as giving it the result window and
        /// skill banners.
        /// </summary>
        public readonly List<Action<Gamemanager>> ManagerCalls = new();
    }
}

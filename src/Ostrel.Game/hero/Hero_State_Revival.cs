using System.Collections;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// Revival: the colour comes back over a second, health and mana fill at 0.2 s, and the hero blinks,
/// untouchable (layer "GSW", still dead to hits), until 1.3 s in auto mode or 3.1 s in control mode.
/// Leaving the state does not stop its routines: they always run to their end.
/// </summary>
public sealed class Hero_State_Revival(Hero_Main hero) : IHeroState
{
    /// <summary>Times of the blink in control mode after 1.3 s: off and on in turn every 0.15 s until 3.1 s.</summary>
    public const float ControlBlinkEnd = 3.1f;
    public const float AutoBlinkEnd = 1.3f;

    /// <summary>The animator value of the getting-up clip, played from the death pose until the hero may act.</summary>
    public const int AnimRevival = 10001;

    private readonly Hero_Main hero = hero;

    /// <summary>From the revival's start until its blink has ended and the hero is touchable again.</summary>
    public bool Reviving { get; private set; }

    /// <inheritdoc />
    public override void InitState()
    {
        Reviving = true;
        // The hero rises from where it fell; the idle (control mode) or the jump clear (auto mode) takes over.
        hero.AnimatorControl?.SetInteger("state", AnimRevival);
        hero.StartRoutine(ColourBack());
        hero.StartRoutine(Steps());
    }

    private static IEnumerator ColourBack()
    {
        var grey = DeathWindow.Grey;
        if (grey == null) yield break;
        grey.Enabled = true;
        float amount = 1f;
        grey.Amount = amount;
        while (true)
        {
            yield return null;
            amount -= Time.DeltaTime;
            if (amount < 0f)
            {
                grey.Amount = 0f;
                grey.Enabled = false;
                yield break;
            }
            grey.Amount = amount;
        }
    }

    private IEnumerator Steps()
    {
        var info = MyInfo.Instance.currentCharInfo;
        bool auto = info?.nMode == 1;
        var model = hero.Transform.Find("Model")?.GameObject;
        yield return Wait.Seconds(0.2f);
        hero.Transform.Find("RevivalEffect")?.GameObject.SetActive(true);
        SoundManager.Instance?.PlaySound("LevelUp", false);
        if (info != null)
        {
            ref var s = ref info.stat;
            s.fCurHP = s.fDestHP = s.fMaxHP;
            s.fCurMP = s.fMaxMP;
        }
        hero.UpdateHPBar();
        hero.UpdateMPBar();
        model?.SetActive(true);
        if (info?.nPorterType == 1) Hero_State_Die.SetPorterCollider(true);
        if (!auto) hero.NextState = hero.state_Idle;

        yield return Wait.Seconds(0.3f); // 0.5
        if (auto) hero.NextState = hero.state_AutoAvoid;
        yield return Wait.Seconds(0.2f); // 0.7
        yield return Wait.Seconds(0.15f); // 0.85
        model?.SetActive(false);
        yield return Wait.Seconds(0.15f); // 1.0
        model?.SetActive(true);
        yield return Wait.Seconds(0.15f); // 1.15
        model?.SetActive(false);
        yield return Wait.Seconds(0.15f); // 1.3
        model?.SetActive(true);
        if (!auto)
        {
            // 1.45 to 3.1: off, on, off, ... on, every 0.15 s.
            for (int i = 0; i < 12; i++)
            {
                yield return Wait.Seconds(0.15f);
                model?.SetActive(i % 2 == 1);
            }
        }
        Finish();
    }

    private void Finish()
    {
        Reviving = false;
        hero.Show_SkillButtons(true);
        hero.bDie = false;
        hero.GameObject.Layer = GameLayers.Index(GameLayers.Player);
        var gm = Gamemanager.Instance;
        gm?.dungeonTimer?.UnPauseTimer();
        if (gm?.currentGameMode == GameMode.GameMode_Wave) HeroHooks.Instance.Services.SetWavePause(false);
    }
}

using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The screen-top panel with one enemy's name and health; its back bar lags behind the health bar to show
/// the damage just taken, and the panel hides once the back bar has run out.
/// </summary>
public sealed class EnemyTopBar : Component
{
    // How fast the back bar catches up, in fill per second.
    private const float BackBarFall = 0.7f;

    /// <summary>The current health ratio.</summary>
    public UIImage? HealthBar;
    /// <summary>The lagging back bar.</summary>
    public UIImage? HealthBarBack;
    /// <summary>The enemy's name.</summary>
    public UIText? MonsterName;
    /// <summary>The panel, shown and hidden as a whole.</summary>
    public GameObject? root;
    /// <summary>The enemy shown, or none.</summary>
    public EnemyBase? enemy;
    /// <summary>The update routine is running.</summary>
    public bool bUpdate;

    /// <summary>Shows <paramref name="shown"/>; none, or the enemy already shown, changes nothing.</summary>
    public void SetEnemy(EnemyBase? shown)
    {
        if (shown == null || ReferenceEquals(shown, enemy)) return;
        root?.SetActive(true);
        enemy = shown;
        if (MonsterName != null) MonsterName.Text = shown.GameObject.Name;
        float ratio = Ratio(shown);
        if (HealthBar != null) HealthBar.FillAmount = ratio;
        if (HealthBarBack != null) HealthBarBack.FillAmount = ratio;
        if (!bUpdate) StartRoutine(UpdateHP());
    }

    /// <summary>Forgets the enemy and hides the panel.</summary>
    public void DisableBar()
    {
        enemy = null;
        root?.SetActive(false);
    }

    /// <summary>Every frame while the enemy's object exists: the bar follows the health, the back bar falls toward it.</summary>
    public IEnumerator UpdateHP()
    {
        bUpdate = true;
        try
        {
            while (enemy is { IsDestroyed: false } shown)
            {
                if (HealthBar != null) HealthBar.FillAmount = Ratio(shown);
                if (HealthBar != null && HealthBarBack != null && HealthBar.FillAmount < HealthBarBack.FillAmount)
                    HealthBarBack.FillAmount -= BackBarFall * Time.DeltaTime;
                if (HealthBarBack != null && HealthBarBack.FillAmount <= 0f)
                {
                    DisableBar();
                    yield break;
                }
                yield return null;
            }
        }
        finally
        {
            bUpdate = false;
            // A destroyed enemy is let go: held here, it kept its whole floor in memory until another was shown.
            if (enemy is { IsDestroyed: true }) enemy = null;
        }
    }

    /// <summary>Current over maximum health, as floats.</summary>
    public static float Ratio(EnemyBase e)
    {
        float max = (float)e.stat.nMaxHP;
        return max > 0f ? (float)e.currentHP / max : 0f;
    }
}

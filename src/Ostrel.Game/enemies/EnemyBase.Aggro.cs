using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Enemies;

// Aggro: the enemy fights whoever has hurt it most, the hero or a companion, and may attack only along a
// clear line unless its reach is short.
public abstract partial class EnemyBase
{
    /// <summary>The walls' collision layer, the layer of every line-of-fire ray.</summary>
    public const int WallLayerMask = 1 << 17;

    // Reaches under this (squared) need no clear line to the target.
    private const float NoLineTestRangeSq = 10f;

    /// <summary>One attacker's row: the damage it has dealt, and whether it was marked dead.</summary>
    public sealed class AggroTable
    {
        /// <summary>The hero's or a companion's transform.</summary>
        public Transform? Attacker;
        /// <summary>Damage dealt, summed; -1 once the attacker is marked dead.</summary>
        public float fAggro;
        /// <summary>The attacker is marked dead; never cleared.</summary>
        public bool bDie;

        /// <summary>Whether the attacker's object still exists.</summary>
        public bool AttackerExists => Attacker is { IsDestroyed: false };
    }

    // Rows come back here when the table is emptied, so leaving and re-entering combat makes no garbage.
    private readonly Stack<AggroTable> spareRows = new(4);

    /// <summary>
    /// Chooses the target: the living attacker with the most damage (ties keep the earlier row), else the first
    /// row's. An empty table first gets the hero's row.
    /// </summary>
    public void SetTargetByAggro()
    {
        if (aggroTable.Count == 0)
        {
            var hero = Hero.Instance;
            if (hero == null) { Target = null; return; }
            AddRow(hero.Transform, 0f);
        }
        var best = aggroTable[0];
        for (int i = 1; i < aggroTable.Count; i++)
        {
            var row = aggroTable[i];
            if (!row.AttackerExists) continue;
            if (best.fAggro < row.fAggro) best = row;
        }
        Target = best.bDie || !best.AttackerExists ? aggroTable[0].Attacker : best.Attacker;
    }

    /// <summary>Adds a hit's damage to its attacker's row; a hit with no attacker is the hero's.</summary>
    public void ApplyAggro(HeroWeaponInfo weapon)
    {
        if (weapon.Attacker == null && Hero.Instance is { } hero) weapon.DefaultAttacker(hero.Transform);
        float damage = (float)weapon.nDamage;
        var row = RowOf(weapon.Attacker);
        if (row != null) row.fAggro += damage;
        else AddRow(weapon.Attacker, damage);
    }

    /// <summary>Marks an attacker dead (a companion this enemy killed) and chooses again.</summary>
    public void AttackerDie(Transform attacker)
    {
        var row = RowOf(attacker);
        if (row != null)
        {
            row.fAggro = -1f;
            row.bDie = true;
        }
        SetTargetByAggro();
    }

    /// <summary>Empties the table; its rows are kept for reuse.</summary>
    public void ClearAggro()
    {
        for (int i = 0; i < aggroTable.Count; i++)
        {
            var row = aggroTable[i];
            row.Attacker = null;
            spareRows.Push(row);
        }
        aggroTable.Clear();
    }

    /// <summary>Whether the enemy may attack its target from here: a short reach always, a longer one along a line clear of walls.</summary>
    public bool CanAttak()
    {
        if (!HasTarget) return false;
        if (fAttackRange < NoLineTestRangeSq) return true;
        var from = Transform.Position + Vector3.UnitY;
        var to = Target!.Position + Vector3.UnitY;
        var dir = to - from;
        float len = dir.Length();
        if (len < 1e-6f) return true;
        float reach = Vector3.Distance(Transform.Position, to);
        return !Physics.Raycast(from, dir / len, reach, WallLayerMask);
    }

    private AggroTable? RowOf(Transform? attacker)
    {
        if (attacker == null || attacker.IsDestroyed) return null;
        for (int i = 0; i < aggroTable.Count; i++)
            if (ReferenceEquals(aggroTable[i].Attacker, attacker)) return aggroTable[i];
        return null;
    }

    private void AddRow(Transform? attacker, float aggro)
    {
        var row = spareRows.Count > 0 ? spareRows.Pop() : new AggroTable();
        row.Attacker = attacker;
        row.fAggro = aggro;
        row.bDie = false;
        aggroTable.Add(row);
    }
}

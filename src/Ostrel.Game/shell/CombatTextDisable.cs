using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// A pooled combat text over a fighter: a damage number, "IMMUNE" or "Dodge", rising and popping for 1.2
/// seconds of game time, then switching itself off (back to its pool). A caller takes a copy and calls one
/// setter at once.
/// </summary>
public sealed class CombatTextDisable : Component
{
    public static readonly Vector4 CritColor = new(1f, 0.4f, 0f, 1f);
    public static readonly Vector4 HeroDamageColor = new(1f, 0f, 0f, 1f);
    public static readonly Vector4 GreenColor = new(0f, 1f, 0f, 1f);

    public UIText? CombatText;
    public Camera? m_Camera;
    public float fAccumtime;
    public float fEndTime = 1.2f;
    public FloatCurve heightScale = FloatingTextCurves.Rise(1.2f);
    public FloatCurve AlphaScale = FloatingTextCurves.Pop(1.2f, 1.4f);
    public FloatCurve CriticalheightScale = FloatingTextCurves.Rise(1.2f);
    public FloatCurve CriticalScale = FloatingTextCurves.Pop(1.2f, 2.2f);
    public bool bCrit, bAvoid, bInvincible;
    public Vector3 InitPos;
    public Vector3 InitScale = new(0.13f, 0.13f, 1f);
    public Vector3 vPos;
    private bool firstFrame;
    // Damage numbers are written here and copied into the text's own buffer: no string per hit.
    private readonly char[] number = new char[ItemManager.CountAlphbatMaxLength];

    /// <inheritdoc />
    protected override void Awake()
    {
        CombatText ??= GameObject.GetComponent<UIText>();
        m_Camera ??= Camera.FindMain();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        fAccumtime = 0f;
        Transform.LocalScale = InitScale;
        Billboard();
        firstFrame = true;
    }

    /// <summary>Damage dealt to a monster; a critical hit is orange and drawn over the other texts.</summary>
    public void SetDamage(decimal damage, bool bCrit)
    {
        bInvincible = false;
        bAvoid = false;
        this.bCrit = bCrit;
        Transform.SetAsLastSibling();
        InitPos = Transform.LocalPosition;
        if (CombatText == null) return;
        SetNumber(damage);
        CombatText.Color = bCrit ? new Vector4(CritColor.X, CritColor.Y, CritColor.Z, CombatText.Color.W) : Vector4.One;
    }

    /// <summary>Damage taken by the hero or a companion, in red.</summary>
    public void SetHeroDamage(decimal damage)
    {
        bInvincible = false;
        bAvoid = false;
        bCrit = false;
        InitPos = Transform.LocalPosition;
        if (CombatText == null) return;
        SetNumber(damage);
        CombatText.Color = HeroDamageColor;
    }

    /// <summary>The immune word ("IMMUNE") in green, for a hit a monster ignores.</summary>
    public void SetInvincible()
    {
        bInvincible = true;
        bCrit = false;
        bAvoid = false;
        Transform.SetAsLastSibling();
        InitPos = Transform.LocalPosition;
        SetWord(LocalizationText.GetText(TextKeys.Game_Immune));
    }

    /// <summary>The dodge word ("Dodge") in green, for a hit the hero evades.</summary>
    public void SetHeroAvoid()
    {
        bInvincible = false;
        bAvoid = true;
        InitPos = Transform.LocalPosition;
        SetWord(LocalizationText.GetText(TextKeys.Game_Dodge));
    }

    /// <summary>Faces the same way as the camera.</summary>
    public void Billboard() => FloatingTextBillboard.Face(Transform, m_Camera);

    /// <inheritdoc />
    protected override void Update()
    {
        if (firstFrame)
        {
            firstFrame = false;
            Billboard();
        }
        fAccumtime += Time.DeltaTime;
        if (fAccumtime >= fEndTime)
        {
            GameObject.SetActive(false);
            return;
        }
        float t = fAccumtime;
        vPos = Transform.LocalPosition;
        Vector3 scale;
        if (bAvoid)
        {
            vPos.Y = InitPos.Y + heightScale.Evaluate(t) * 17f - 1.5f;
            scale = InitScale * AlphaScale.Evaluate(t) * 0.7f;
        }
        else if (bCrit)
        {
            vPos.Y = InitPos.Y + CriticalheightScale.Evaluate(t) * 22f;
            scale = InitScale * CriticalScale.Evaluate(t);
        }
        else
        {
            vPos.Y = InitPos.Y + heightScale.Evaluate(t) * 17f;
            scale = InitScale * AlphaScale.Evaluate(t);
            if (bInvincible) scale *= 0.45f;
        }
        Transform.LocalPosition = vPos;
        Transform.LocalScale = scale;
    }

    private void SetNumber(decimal damage)
    {
        int n = ItemManager.Instance.WriteCountAlphbat(damage, number);
        CombatText!.SetText(number.AsSpan(0, n));
    }

    private void SetWord(string word)
    {
        if (CombatText == null) return;
        CombatText.Text = word;
        CombatText.Color = GreenColor;
    }
}

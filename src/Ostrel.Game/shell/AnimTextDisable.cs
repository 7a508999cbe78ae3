using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// A pooled word over the hero shown letter by letter, each letter rising on its own delayed curve: the
/// level-up text, and gain texts in gold, gem and ruby colours. Letter 0 is the rightmost. Every letter is
/// stepped from the copy's one update (no routine per letter, no string per letter); the copy switches
/// itself off when the letter that ends it has run. The letter steps are in AnimTextDisable.Letters.cs.
/// </summary>
public sealed partial class AnimTextDisable : PooledObject
{
    /// <summary>The most letters a text can have (the length of <see cref="fAccumtime"/> bounds the index).</summary>
    public const int MaxLetters = 9;

    public UIText[] animText = [];
    public float fontTextHalfWidth = 8f;
    public float fontTextWidth;
    public Camera? m_Camera;
    public FloatCurve heightScale = FloatingTextCurves.Rise(1f);
    public FloatCurve AlphaScale = FloatingTextCurves.Pop(1f, 1.3f);
    public FloatCurve DelayScale = FloatingTextCurves.Delay();
    public FloatCurve LevelUpheightScale = FloatingTextCurves.Rise(2f);
    public FloatCurve LevelUAlphaScale = FloatingTextCurves.FadeOut(2f);
    public readonly float[] fAccumtime = new float[10];
    public float fEndTime = 1f;
    public Vector3 InitPos;
    public Vector3 InitLocalScale;
    public Vector4 Sp = new(0.45f, 0.8f, 1f, 1f);
    public Vector4 Gold = new(1f, 0.85f, 0.2f, 1f);
    public Vector4 Ruby = new(1f, 0.2f, 0.35f, 1f);
    public Vector3 InitScale = Vector3.One;
    public Vector4 LevelUpColor = new(1f, 1f, 0f, 0f);
    public Vector3 vPos;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (animText.Length == 0)
        {
            var found = new List<UIText>();
            for (int i = 0; i < Transform.ChildCount; i++)
                if (Transform.GetChild(i).GameObject.GetComponent<UIText>() is { } letter) found.Add(letter);
            animText = found.ToArray();
        }
        m_Camera ??= Camera.FindMain();
        InitLocalScale = Transform.LocalScale;
        fontTextWidth = fontTextHalfWidth * 2f;
    }

    /// <summary>Lays the letters out hidden and unscaled, their clocks at zero, for the text about to be set.</summary>
    protected override void OnTaken()
    {
        for (int i = 0; i < animText.Length; i++)
        {
            var t = animText[i].Transform;
            t.LocalPosition = new Vector3(-fontTextWidth * i, 0f, 0f);
            t.LocalScale = Vector3.Zero;
            animText[i].Color = Sp;
            animText[i].GameObject.SetActive(false);
        }
        Array.Clear(fAccumtime);
        letterCount = 0;
    }

    /// <summary>Shows the level-up word ("LEVEL UP") in yellow for 2 seconds per letter, following the hero when taken under it.</summary>
    public void LevelUp()
    {
        fEndTime = 2f;
        Transform.LocalScale = InitLocalScale * 3f;
        Lay(LocalizationText.GetText(TextKeys.Game_LevelUp), levelUp: true);
    }

    /// <summary>Shows a gain text of at most nine characters in the colour the letters have.</summary>
    public void SetString(string str)
    {
        fEndTime = 1f;
        Transform.LocalScale = InitLocalScale;
        Lay(str, levelUp: false);
    }

    public void SetColorGold() => Paint(Gold);

    public void SetColorGem() => Paint(Sp);

    public void SetColorRuby() => Paint(Ruby);

    /// <summary>Faces the same way as the camera.</summary>
    public void Billboard() => FloatingTextBillboard.Face(Transform, m_Camera);

    private void Lay(string str, bool levelUp)
    {
        int n = Math.Min(str.Length, Math.Min(MaxLetters, animText.Length));
        if (n < str.Length) Log.Warn("floating text \"" + str + "\" cut to " + n + " letters");
        InitPos = Transform.Position;
        for (int i = 0; i < n; i++)
        {
            var letter = animText[i];
            var p = letter.Transform.LocalPosition;
            letter.Transform.LocalPosition = new Vector3(p.X + fontTextHalfWidth * (n - 1), p.Y, p.Z);
            if (levelUp)
            {
                letter.Color = LevelUpColor;
                letter.Transform.LocalScale = InitScale;
            }
            letter.GameObject.SetActive(true);
            letter.SetText(str.AsSpan(n - 1 - i, 1));
        }
        Billboard();
        StartLetters(n, levelUp);
    }

    private void Paint(Vector4 color)
    {
        for (int i = 0; i < animText.Length; i++) animText[i].Color = color;
    }
}

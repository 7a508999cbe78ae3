using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The bar that floats over an enemy, a boss or a companion: a filled image whose fill is the health ratio and
/// whose colour tells the kind (red enemies, orange champions, uniques and bosses, blue companions). It turns
/// to lie parallel to the screen when it is switched on; its owner only moves it.
/// </summary>
public sealed class EnemyHealthBar : Component
{
    /// <summary>Ordinary enemies.</summary>
    public static readonly Vector4 NormalColor = new(0.8f, 0f, 0f, 1f);
    /// <summary>Champions, unique elites and bosses.</summary>
    public static readonly Vector4 ChampionColor = new(1f, 0.5f, 0f, 1f);
    /// <summary>Companions.</summary>
    public static readonly Vector4 FriendColor = new(0.3f, 0.3f, 1f, 1f);

    /// <summary>The camera of the object tagged "MainCamera", found when the bar is made.</summary>
    public Camera? m_Camera;
    /// <summary>The bar: fill is the health ratio, colour the kind.</summary>
    public UIImage? HealthImage;

    /// <inheritdoc />
    protected override void Awake() => m_Camera = Camera.FindMain();

    /// <inheritdoc />
    protected override void OnEnable() => Billboard();

    /// <summary>Turns the bar to look along the camera's forward direction, the camera's up as its up.</summary>
    public void Billboard()
    {
        if (!GameObject.ActiveInHierarchy || m_Camera == null || m_Camera.IsDestroyed) return;
        var eye = m_Camera.Transform;
        Transform.LookAt(Transform.Position + eye.Forward, eye.Up);
    }

    /// <summary>Red: an ordinary enemy.</summary>
    public void SetNoramlBar() => SetColor(NormalColor);

    /// <summary>Orange: a champion, a unique elite or a boss.</summary>
    public void SetChampionBar() => SetColor(ChampionColor);

    /// <summary>Blue: a companion.</summary>
    public void SetFriendBar() => SetColor(FriendColor);

    /// <summary>Sets the width, keeping the height.</summary>
    public void SetSize(float fSize)
    {
        var rt = GameObject.GetComponent<RectTransform>();
        if (rt != null) rt.SizeDelta = new Vector2(fSize, rt.SizeDelta.Y);
    }

    /// <summary>The health ratio shown.</summary>
    public void SetHPRatio(float FillAmount)
    {
        if (HealthImage != null) HealthImage.FillAmount = FillAmount;
    }

    private void SetColor(Vector4 c)
    {
        if (HealthImage != null) HealthImage.Color = c;
    }
}

using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// The options window of the game scene: the current character's item filters, fixed joystick and damage
/// numbers (saved at once), the music and effect volumes (saved to the local options when the window closes
/// with a changed value), the game-service sign-in with the cloud buttons, and the coupon entry. Fields left
/// unset by the layout are found among the window's descendants by their names and wired to the operations.
/// Toggles are in UI_Option.Toggles.cs, volumes and the load button in UI_Option.Show.cs, the sign-in and
/// coupons in UI_Option.Services.cs.
/// </summary>
public sealed partial class UI_Option : Component
{
    /// <summary>Coupon requests one game scene may send.</summary>
    public const int MaxCoupons = 6;

    public Toggle? CheckBox_DI_Normal, CheckBox_DI_Rare, CheckBox_DI_Epic, CheckBox_DI_Unique, CheckBox_DI_Set;
    public Toggle? CheckBox_AE_Normal, CheckBox_AE_Rare, CheckBox_AE_Epic, CheckBox_AE_Unique, CheckBox_AE_Set;
    public Toggle? CheckBox_Joystick, CheckBox_DmgShow;
    public Button? loginButton, saveButton, loadButton;
    public UIText? loadText;
    public UIText? SocialID;
    public GameObject? GameServiceButton, OtherServiceButton, Coupon;
    public GameObject? CouponMenu;
    public int nNumCoupon;
    public Slider? slider_Music, slider_Effect;
    public float orgMusicVolume, orgEffectVolume;

    /// <summary>The coupon panel's entry and send button (layout bindings).</summary>
    public InputField? couponInput;
    public Button? couponSend;

    private CouponCourier? courier;

    /// <summary>The options window of the loaded scenes, or none.</summary>
    public static UI_Option? Instance => Runtime.Current.Services.Scene<UI_Option>();

    private static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    /// <inheritdoc />
    protected override void Awake()
    {
        BindFields();
        Wire();
        courier = CouponCourier.Create();
    }

    /// <summary>Fills every field still unset from the descendant of the same name.</summary>
    public void BindFields()
    {
        var t = Transform;
        CheckBox_DI_Normal = ShellBinding.Component(CheckBox_DI_Normal, t, nameof(CheckBox_DI_Normal));
        CheckBox_DI_Rare = ShellBinding.Component(CheckBox_DI_Rare, t, nameof(CheckBox_DI_Rare));
        CheckBox_DI_Epic = ShellBinding.Component(CheckBox_DI_Epic, t, nameof(CheckBox_DI_Epic));
        CheckBox_DI_Unique = ShellBinding.Component(CheckBox_DI_Unique, t, nameof(CheckBox_DI_Unique));
        CheckBox_DI_Set = ShellBinding.Component(CheckBox_DI_Set, t, nameof(CheckBox_DI_Set));
        CheckBox_AE_Normal = ShellBinding.Component(CheckBox_AE_Normal, t, nameof(CheckBox_AE_Normal));
        CheckBox_AE_Rare = ShellBinding.Component(CheckBox_AE_Rare, t, nameof(CheckBox_AE_Rare));
        CheckBox_AE_Epic = ShellBinding.Component(CheckBox_AE_Epic, t, nameof(CheckBox_AE_Epic));
        CheckBox_AE_Unique = ShellBinding.Component(CheckBox_AE_Unique, t, nameof(CheckBox_AE_Unique));
        CheckBox_AE_Set = ShellBinding.Component(CheckBox_AE_Set, t, nameof(CheckBox_AE_Set));
        CheckBox_Joystick = ShellBinding.Component(CheckBox_Joystick, t, nameof(CheckBox_Joystick));
        CheckBox_DmgShow = ShellBinding.Component(CheckBox_DmgShow, t, nameof(CheckBox_DmgShow));
        loginButton = ShellBinding.Component(loginButton, t, nameof(loginButton));
        saveButton = ShellBinding.Component(saveButton, t, nameof(saveButton));
        loadButton = ShellBinding.Component(loadButton, t, nameof(loadButton));
        loadText = ShellBinding.Component(loadText, t, nameof(loadText));
        SocialID = ShellBinding.Component(SocialID, t, nameof(SocialID));
        GameServiceButton = ShellBinding.Object(GameServiceButton, t, nameof(GameServiceButton));
        OtherServiceButton = ShellBinding.Object(OtherServiceButton, t, nameof(OtherServiceButton));
        Coupon = ShellBinding.Object(Coupon, t, nameof(Coupon));
        CouponMenu = ShellBinding.Object(CouponMenu, t, nameof(CouponMenu));
        slider_Music = ShellBinding.Component(slider_Music, t, nameof(slider_Music));
        slider_Effect = ShellBinding.Component(slider_Effect, t, nameof(slider_Effect));
        couponInput = ShellBinding.Component(couponInput, t, nameof(couponInput));
        couponSend = ShellBinding.Component(couponSend, t, nameof(couponSend));
    }

    private void Wire()
    {
        Listen(CheckBox_DI_Normal, ToggleNormal);
        Listen(CheckBox_DI_Rare, ToggleRare);
        Listen(CheckBox_DI_Epic, ToggleEpic);
        Listen(CheckBox_DI_Unique, ToggleUnique);
        Listen(CheckBox_DI_Set, ToggleSet);
        Listen(CheckBox_AE_Normal, ToggleEatNormal);
        Listen(CheckBox_AE_Rare, ToggleEatRare);
        Listen(CheckBox_AE_Epic, ToggleEatEpic);
        Listen(CheckBox_AE_Unique, ToggleEatUnique);
        Listen(CheckBox_AE_Set, ToggleEatSet);
        Listen(CheckBox_Joystick, ToggleJoystick);
        Listen(CheckBox_DmgShow, ToggleDmgShow);
        if (slider_Music is { } music) music.OnValueChanged.AddListener(_ => SetMusicVolume(music));
        if (slider_Effect is { } effect) effect.OnValueChanged.AddListener(_ => SetEffectVolume(effect));
        loginButton?.OnClick.AddListener(Login);
        Coupon?.GetComponent<Button>()?.OnClick.AddListener(OpenCouponMenu);
        if (couponSend != null && couponInput is { } input) couponSend.OnClick.AddListener(() => SendCouponText(input));
    }

    private static void Listen(Toggle? toggle, Action<Toggle> operation)
    {
        if (toggle != null) toggle.OnValueChanged.AddListener(_ => operation(toggle));
    }
}

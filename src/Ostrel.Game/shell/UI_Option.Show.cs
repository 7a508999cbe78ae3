using System.Globalization;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

public sealed partial class UI_Option
{
    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Character == null) return;
        DropItem_Check();
        AutoEat_Check();
        Joystick_Check();
        DmgShow_Check();
        var options = LocalOption.Instance.localOption ?? new _LocalOption();
        slider_Music?.SetValueWithoutNotify(options.fVolume_Music);
        slider_Effect?.SetValueWithoutNotify(options.fVolume_Effect);
        if (slider_Music != null) SetMusicVolume(slider_Music);
        if (slider_Effect != null) SetEffectVolume(slider_Effect);
        orgMusicVolume = slider_Music?.Value ?? options.fVolume_Music;
        orgEffectVolume = slider_Effect?.Value ?? options.fVolume_Effect;
        if (loadText != null) loadText.Text = "";
        LoadButtonTest(afterSignIn: false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (CouponMenu != null && CouponMenu.ActiveSelf) CouponMenu.SetActive(false);
        if (slider_Music == null || slider_Effect == null) return;
        if (slider_Music.Value == orgMusicVolume && slider_Effect.Value == orgEffectVolume) return;
        var local = LocalOption.Instance;
        local.localOption ??= new _LocalOption();
        local.localOption.fVolume_Music = slider_Music.Value;
        local.localOption.fVolume_Effect = slider_Effect.Value;
        if (!local.TrySave()) Notices.Open("Notice", MyInfo.SaveFailKey);
    }

    /// <summary>Applies the music slider to the mixer (−80 dB at 0, else 30 × v − 30); saves nothing.</summary>
    public void SetMusicVolume(Slider slider) => SoundManager.Instance?.SetMusicVolmue(VolumeRule.ToDecibel(slider.Value));

    /// <summary>Applies the effect slider to the mixer (−80 dB at 0, else 30 × v − 30); saves nothing.</summary>
    public void SetEffectVolume(Slider slider) => SoundManager.Instance?.SetEffectVolmue(VolumeRule.ToDecibel(slider.Value));

    /// <summary>Repeats the load-button test.</summary>
    public void ResetLoadButton() => LoadButtonTest(afterSignIn: false);

    /// <summary>
    /// The wait text of a cloud load allowed from <paramref name="LoadTime"/>: day, hour and minute with their
    /// suffixes, then the load-time note. A tick count that is no date gives an empty text.
    /// </summary>
    public string GetDateTime(long LoadTime)
    {
        if (LoadTime < DateTime.MinValue.Ticks || LoadTime > DateTime.MaxValue.Ticks)
        {
            Log.Warn("load time " + LoadTime + " is not a date");
            return "";
        }
        var date = new DateTime(LoadTime);
        var inv = CultureInfo.InvariantCulture;
        return date.ToString("dd", inv) + LocalizationText.GetText(TextKeys.Game_Result_Day) + " "
            + date.ToString("HH", inv) + LocalizationText.GetText(TextKeys.Game_Result_Hour) + " "
            + date.ToString("mm", inv) + LocalizationText.GetText(TextKeys.Game_Result_Min) + "  "
            + LocalizationText.GetText(TextKeys.Option_LoadTime);
    }

    /// <summary>The load button is usable from the character's load time on; before it, the wait text shows.</summary>
    private void LoadButtonTest(bool afterSignIn)
    {
        var info = Character;
        if (info == null) return;
        long now = Time.LocalNow.Ticks;
        if (info.loadTime <= now)
        {
            if (loadButton != null) loadButton.Interactable = true;
            if (afterSignIn && loadText != null) loadText.Text = "";
        }
        else
        {
            if (loadButton != null) loadButton.Interactable = false;
            if (loadText != null) loadText.Text = GetDateTime(info.loadTime);
        }
    }
}

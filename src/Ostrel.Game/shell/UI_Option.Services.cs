using System.Collections;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

public sealed partial class UI_Option
{
    /// <summary>Signs in to the game service; success enables the cloud buttons, failure says so.</summary>
    public void Login()
    {
        var service = ShellHooks.Instance.GameService;
        service.SignIn(ok =>
        {
            if (ok)
            {
                if (loginButton != null) loginButton.Interactable = false;
                if (saveButton != null) saveButton.Interactable = true;
                if (loadButton != null) loadButton.Interactable = true;
                LoadButtonTest(afterSignIn: true);
                service.IsAuthenticated = true;
                if (SocialID != null) SocialID.Text = service.UserName;
            }
            else
            {
                service.IsAuthenticated = false;
                if (loginButton != null) loginButton.Interactable = true;
                if (saveButton != null) saveButton.Interactable = false;
                if (loadButton != null) loadButton.Interactable = false;
                if (loadText != null) loadText.Text = LocalizationText.GetText(TextKeys.Option_NeedLogin);
                Notices.Open(TextKeys.Message_LoginFail, TextKeys.Message_ServiceFail);
            }
        });
    }

    public void OpenCouponMenu() => CouponMenu?.SetActive(true);

    /// <summary>The coupon panel's close button.</summary>
    public void CloseCouponMenu() => CouponMenu?.SetActive(false);

    /// <summary>Sends the code shown by the coupon entry's text.</summary>
    public void SendCouponText(UIText text) => SendCouponText(text.Text);

    /// <summary>Sends the code typed into the coupon entry.</summary>
    public void SendCouponText(InputField input) => SendCouponText(input.Text);

    /// <summary>
    /// Sends a code unchanged, at most six times per game scene; a promotion code (one containing "-") is not
    /// sent again once the character redeemed one. The request runs on the scene's coupon courier, so hiding
    /// the window does not lose a reply.
    /// </summary>
    public void SendCouponText(string code)
    {
        var info = Character;
        if (info == null)
        {
            Log.Warn("coupon not sent: no current character");
            return;
        }
        if (info.bPresent && CouponRequest.IsPromotion(code)) return;
        if (nNumCoupon >= MaxCoupons) return;
        nNumCoupon++;
        if (courier == null || courier.IsDestroyed) courier = CouponCourier.Create();
        courier.Send(code);
    }

    /// <summary>The request routine of a code, not started.</summary>
    public IEnumerator _SendCouponText(string code) => CouponRequest.Run(code);

    /// <summary>Grants the two wings of reply 5 and saves the character.</summary>
    public void TempWing() => CouponGrants.TempWing();
}

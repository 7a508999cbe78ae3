namespace Ostrel.Game;

/// <summary>
/// The text keys the code looks up, as constants: use these instead of key strings, so the data lint (which
/// reflects over every constant of this class) proves each has a text in every language. Keys that rows of
/// the data carry (items, shop rows, window labels, skill lines) are linted from the data itself. Split by
/// the part of the game that uses them.
/// </summary>
public static partial class TextKeys
{
    // Notice dialog: titles, texts and buttons raised across the game.
    /// <summary>"Notice"</summary>
    public const string Notice = "Notice";

    /// <summary>"OK"</summary>
    public const string OK = "OK";

    /// <summary>"Notice_Cancel"</summary>
    public const string Notice_Cancel = "Notice_Cancel";

    /// <summary>"Load_Content"</summary>
    public const string Load_Content = "Load_Content";

    /// <summary>"NoNetwork"</summary>
    public const string NoNetwork = "NoNetwork";

    /// <summary>"Message_SaveSuccess"</summary>
    public const string Message_SaveSuccess = "Message_SaveSuccess";

    /// <summary>"Message_SaveFail"</summary>
    public const string Message_SaveFail = "Message_SaveFail";

    /// <summary>"Message_NoLoadData"</summary>
    public const string Message_NoLoadData = "Message_NoLoadData";

    /// <summary>"Message_ServiceFail"</summary>
    public const string Message_ServiceFail = "Message_ServiceFail";

    /// <summary>"Message_LoginFail"</summary>
    public const string Message_LoginFail = "Message_LoginFail";

    /// <summary>"NoLast"</summary>
    public const string NoLast = "NoLast";

    /// <summary>"Message_ReportFail"</summary>
    public const string Message_ReportFail = "Message_ReportFail";

    /// <summary>"Message_BuyFail"</summary>
    public const string Message_BuyFail = "Message_BuyFail";

    /// <summary>"Message_ModuleError"</summary>
    public const string Message_ModuleError = "Message_ModuleError";

    /// <summary>"Message_NoItem"</summary>
    public const string Message_NoItem = "Message_NoItem";

    /// <summary>"Message_BuyError1"</summary>
    public const string Message_BuyError1 = "Message_BuyError1";

    /// <summary>"Message_ModuleError3"</summary>
    public const string Message_ModuleError3 = "Message_ModuleError3";

    /// <summary>"Notice_Later"</summary>
    public const string Notice_Later = "Notice_Later";

    /// <summary>"BuyComplete"</summary>
    public const string BuyComplete = "BuyComplete";

    /// <summary>"Option_Coupon_ReTry"</summary>
    public const string Option_Coupon_ReTry = "Option_Coupon_ReTry";

    /// <summary>"Option_NeedLogin"</summary>
    public const string Option_NeedLogin = "Option_NeedLogin";

    /// <summary>"Option_LoadTime"</summary>
    public const string Option_LoadTime = "Option_LoadTime";
}

/*
 * Builds the options window as a hidden tree of named elements on the window canvas and leaves its
 * behaviour to UI_Option. BuildOptions lays out two columns and passes the settings to small
 * helpers, which place them by a y counted from the column's top, so a more negative number sits
 * lower. The names are a contract: UI_Option finds its controls by them, and the text elements
 * start empty under their field names. The window canvas must exist first, and the finished root
 * goes into ui.Options, which the menu's settings tab takes up when the manager is built.
 */
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The options window's object.</summary>
    public const string OptionsName = "UI_Option";

    private static readonly string[] Rarities = ["Normal", "Rare", "Epic", "Unique", "Set"];
    /// <summary>
    /// Read by the same index as Rarities, so a shorter list would throw in RarityRow. They differ
    /// at index 3: the toggle CheckBox_DI_Unique carries the caption Option_Game_DropTitle_Legend.
    /// </summary>
    private static readonly string[] RarityLabels = ["Normal", "Rare", "Epic", "Legend", "Set"];

    // The options window: item filters and auto pick-up on the left, the fixed joystick and damage numbers
    // under them; the volumes, the cloud buttons, the coupon entry and the controls' help on the right. Its
    // component is added last on the switched-off root, so it binds its controls by name when first shown.
    private static void BuildOptions(Refs ui)
    {
        // The dimmed backdrop takes pointer hits, so a click beside the panel does not reach the
        // menu window under it.
        var root = UIBuilder.Element(ui.Windows, OptionsName).Stretch().Image(Ui.Rgb(0x000000, 0.6f), raycast: true).GameObject;
        root.SetActive(false);
        // As large as the menu window, which it covers when opened from the menu's settings tab.
        var panel = UIBuilder.Element(root, "Panel").Size(1060, 610).Window(PanelSolid, UIShapes.Round).GameObject;
        UIBuilder.Element(panel, "Edge").Anchor(0.5f, 1f).Size(1060, 4).Image(Frame);
        UIBuilder.Element(panel, "Option_Game").Anchor(0.25f, 1f).Position(0, -34).Size(420, 40).Text("", 28).Colour(Gold);
        // Shifted 60 left of its column's centre to clear the close button: it spans 585 to 885 of
        // the panel's 1060, and the button starts at 930.
        UIBuilder.Element(panel, "Option_Sound").Anchor(0.75f, 1f).Position(-60, -34).Size(300, 40).Text("", 28).Colour(Gold);

        // Half the panel less 40 by its height less 80, moved down 30: a column of 490 by 530 that
        // leaves 70 at the top for the headings and 10 at the bottom.
        var left = UIBuilder.Element(panel, "Left").Anchors(new Vector2(0, 0), new Vector2(0.5f, 1)).Size(-40, -80).Position(0, -30).GameObject;
        RarityRow(left, "Option_Game_DropTitle", "CheckBox_DI_", "Option_Game_DropTitle_", -20);
        RarityRow(left, "Option_Game_AutoEatTitle", "CheckBox_AE_", "Option_Game_AutoEat_", -130);
        Switch(left, "CheckBox_Joystick", "Option_Title_FixJoystick", "Option_Con_FixJoystick", -250);
        Switch(left, "CheckBox_DmgShow", "Option_Title_DmgShow", "Option_Con_DmgShow", -350);

        var right = UIBuilder.Element(panel, "Right").Anchors(new Vector2(0.5f, 0), new Vector2(1, 1)).Size(-40, -80).Position(0, -30).GameObject;
        Volume(right, "slider_Music", "Option_Sound_Music", -20);
        Volume(right, "slider_Effect", "Option_Sound_Effect", -70);
        Row(right, "Option_Game_CloudTitle", -120, 20, Gold);
        // The component is looked up at the click, because it is only added to the root at the end
        // of this method.
        SmallButton(right, "loginButton", "Option_Game_Connect", 0f, -160, () => root.GetComponent<UI_Option>()?.Login());
        SmallButton(right, "saveButton", "Option_Game_Save", 0.34f, -160, () => Later("cloud save")).Interactable = false;
        SmallButton(right, "loadButton", "Option_Game_Load", 0.68f, -160, () => Later("cloud load")).Interactable = false;
        UIBuilder.Element(right, "loadText").Anchor(0f, 1f).Pivot(0f, 1f).Position(0, -204).Size(300, 24).Text("", 16, TextAnchor.MiddleLeft).Colour(TextSoft);
        UIBuilder.Element(right, "SocialID").Anchor(1f, 1f).Pivot(1f, 1f).Position(0, -204).Size(150, 24).Text("", 16, TextAnchor.MiddleRight).Colour(TextSoft);
        new GameObject("GameServiceButton", right.Transform);
        new GameObject("OtherServiceButton", right.Transform);
        // The button ends at -274 and the help box, 190 tall from the column's bottom, starts at
        // -340, so 66 units are free between them.
        SmallButton(right, "Coupon", "Option_Coupon", 0f, -236, () => root.GetComponent<UI_Option>()?.OpenCouponMenu());
        Help(right);

        var close = UIBuilder.Element(panel, "CloseButton").Anchor(1f, 1f).Position(-70, -34).Size(120, 44).Image(Accent, raycast: true, sprite: UIShapes.Round)
            .Button(() => root.SetActive(false));
        close.Caption("Option_Close", 20, Ui.Rgb(0x1a1000));
        // Made after the panel, so that as a later sibling it draws over the options.
        CouponMenu(root);
        root.AddComponent<UI_Option>();
        // Must be set before BuildManager runs the stored manager calls, since one of them copies
        // this into the menu's settings page.
        ui.Options = root;
    }

    /// <summary>
    /// The anchors span the column, so a width of 0 means its full width. The height is the font
    /// size plus 10: the cloud title at -120 ends at -150, just above the buttons at -160.
    /// </summary>
    private static void Row(GameObject column, string field, float y, int size, Vector4 colour)
        => UIBuilder.Element(column, field).Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).Position(0, y).Size(0, size + 10)
            .Text("", size, TextAnchor.MiddleLeft).Colour(colour);

    // A title and the five rarities' toggles in one row.
    private static void RarityRow(GameObject column, string titleField, string togglePrefix, string labelPrefix, float y)
    {
        Row(column, titleField, y, 20, TextSoft);
        for (int i = 0; i < Rarities.Length; i++)
        {
            // A step of 92 keeps the 90-wide captions apart, and the fifth box ends at 408 of the
            // column's 490. With its captions a row reaches 104 below y, so the one at -20 ends at
            // -124, before the next at -130.
            var at = new Vector2(i * 92f, y - 40);
            var box = Check(column, togglePrefix + Rarities[i], at);
            UIBuilder.Element(box, labelPrefix + RarityLabels[i]).Anchor(0.5f, 0f).Pivot(0.5f, 1f).Position(0, -2).Size(90, 22).Text("", 15).Colour(Ui.White);
        }
    }

    // A toggle with its title and a line of explanation beside it.
    private static void Switch(GameObject column, string name, string titleField, string textField, float y)
    {
        Check(column, name, new Vector2(0, y));
        UIBuilder.Element(column, titleField).Anchor(0f, 1f).Pivot(0f, 1f).Position(52, y + 4).Size(400, 28).Text("", 20, TextAnchor.MiddleLeft).Colour(Ui.White);
        // The explanation wraps in a box that ends 80 below y, which is why the two switches stand
        // 100 apart.
        UIBuilder.Element(column, textField).Anchor(0f, 1f).Pivot(0f, 1f).Position(52, y - 24).Size(400, 56).Text("", 15, TextAnchor.UpperLeft)
            .Wrap(true).Colour(TextSoft);
    }

    private static GameObject Check(GameObject column, string name, Vector2 at)
    {
        var box = UIBuilder.Element(column, name).Anchor(0f, 1f).Pivot(0f, 1f).Position(at.X, at.Y).Size(40, 40).Image(Ui.Rgb(0x0a0c12), raycast: true, sprite: UIShapes.Round).GameObject;
        var mark = UIBuilder.Element(box, "Checkmark").Size(24, 24).Image(Experience, sprite: UIShapes.Round).Get<UIImage>();
        // The mark is handed over as the toggle's graphic, so the toggle shows or hides it with
        // its state.
        box.AddComponent<Toggle>().Graphic = mark;
        return box;
    }

    private static void Volume(GameObject column, string name, string field, float y)
    {
        UIBuilder.Element(column, field).Anchor(0f, 1f).Pivot(0f, 1f).Position(0, y).Size(150, 36).Text("", 20, TextAnchor.MiddleLeft).Colour(Ui.White);
        // The track is 8 lower than its 36-tall title because it is only 20 tall; both are then
        // centred 18 below y.
        var track = UIBuilder.Element(column, name).Anchor(0f, 1f).Pivot(0f, 1f).Position(160, y - 8).Size(280, 20).Image(BarBack, raycast: true).GameObject;
        // Starts with no width, anchored to the track's left edge; the slider widens it as the
        // value grows.
        var fill = UIBuilder.Element(track, "Fill").Anchors(Vector2.Zero, new Vector2(0, 1)).Pivot(0f, 0.5f).Size(0, 0).Image(Mana).RectTransform;
        // The slider stretches its handle over the track's height; the size adds to it.
        var handle = UIBuilder.Element(track, "Handle").Anchor(0f, 0.5f).Size(22, 12).Image(Ui.White, sprite: UIShapes.Round).RectTransform;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Set after both rects are assigned, so the slider has a fill and a handle to move to the
        // full position.
        slider.Value = 1f;
    }

    /// <summary>
    /// Here x is a fraction of the column's width, not units: 0.34 and 0.68 of 490 put left edges
    /// at about 167 and 333, leaving gaps of some 27 between 140-wide buttons. The button is
    /// returned so that a caller can disable it.
    /// </summary>
    private static Button SmallButton(GameObject column, string name, string field, float x, float y, Action onClick)
    {
        var b = UIBuilder.Element(column, name).Anchors(new Vector2(x, 1), new Vector2(x, 1)).Pivot(0f, 1f).Position(0, y).Size(140, 38)
            .Image(ButtonColour, raycast: true, sprite: UIShapes.Round).Button(onClick);
        b.Caption(field, 17, Ui.White);
        return b.Get<Button>();
    }

    // The desktop's controls, listed under the window's other settings.
    private static void Help(GameObject column)
    {
        var box = UIBuilder.Element(column, "Help").Anchors(new Vector2(0, 0), new Vector2(1, 0)).Pivot(0.5f, 0f).Position(0, 0).Size(0, 190)
            .Image(Ui.Rgb(0x0a0c12, 0.8f), sprite: UIShapes.Round).GameObject;
        UIBuilder.Element(box, "Option_Help").Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1f).Position(0, -6).Size(-20, 28)
            .Text("", 20, TextAnchor.MiddleLeft).Colour(Gold);
        // Insets the text 38 from the top and 6 from the bottom, which starts it 4 below the
        // heading that ends at 34.
        UIBuilder.Element(box, "Option_Keys").Stretch().Size(-20, -44).Position(0, -16).Text("", 16, TextAnchor.UpperLeft).Wrap(true).Colour(Ui.White);
    }

    // The window's own operations send the code and close the panel (it binds the send button by name).
    private static void CouponMenu(GameObject root)
    {
        // Over the options window: the window under it dimmed, the panel framed at its top like every window.
        var shade = UIBuilder.Element(root, "CouponMenu").Stretch().Image(Ui.Rgb(0x000000, 0.6f), raycast: true).GameObject;
        var menu = UIBuilder.Element(shade, "Panel").Size(520, 260).Window(PanelSolid, UIShapes.Round).GameObject;
        UIBuilder.Element(menu, "Edge").Anchor(0.5f, 1f).Size(520, 4).Image(Frame);
        UIBuilder.Element(menu, "Option_Coupon_Present").Anchor(0.5f, 1f).Position(0, -36).Size(480, 40).Text("", 26).Colour(Gold);
        var field = UIBuilder.Element(menu, "couponInput").Position(0, 10).Size(440, 50).Image(Ui.Rgb(0x0a0c12), raycast: true).GameObject;
        var text = UIBuilder.Element(field, "Text").Stretch().Size(-20, 0).Text("", 22, TextAnchor.MiddleLeft).Colour(Ui.White).Get<UIText>();
        // Has the same rect and alignment as the typed text, so the hint stands where the code
        // will appear; the input field shows it only while empty.
        var hint = UIBuilder.Element(field, "Option_Coupon_Input").Stretch().Size(-20, 0).Text("", 20, TextAnchor.MiddleLeft).Colour(TextSoft).Get<UIText>();
        var input = field.AddComponent<InputField>();
        input.TextComponent = text;
        input.Placeholder = hint;
        input.CharacterLimit = 32;
        // Gets a button without a click handler here, unlike the close button, so renaming it
        // would break the send action.
        var ok = UIBuilder.Element(menu, "couponSend").Anchor(0.5f, 0f).Position(-100, 44).Size(170, 48).Image(Accent, raycast: true).With<Button>();
        ok.Caption("Option_Coupon_OK", 22, Ui.Rgb(0x1a1000));
        var close = UIBuilder.Element(menu, "CouponClose").Anchor(0.5f, 0f).Position(100, 44).Size(170, 48).Image(ButtonColour, raycast: true)
            .Button(() => root.GetComponent<UI_Option>()?.CloseCouponMenu());
        close.Caption("Option_Coupon_Close", 22, Ui.White);
        // Switched off on its own, so that showing the options root does not bring the coupon
        // panel up with it.
        shade.SetActive(false);
    }
}

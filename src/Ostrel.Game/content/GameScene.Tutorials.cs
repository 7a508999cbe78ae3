using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

public static partial class GameScene
{
    /// <summary>The canvas of the tutorials' steps: over the play interface and the windows alike.</summary>
    public const string TutorialCanvasName = "Canvas(Tutorial)";

    private static readonly Vector4 HighlightFrame = Ui.Rgb(0xffd36a, 0.95f);

    // The first-time guidance: a dark mask over the screen, a gold frame around the control a step points
    // at, and the step's message (title, text, OK). Everything starts switched off; the tutorials switch the
    // pieces of a step on and OK switches them off. The menu tabs' highlights belong to the menu window.
    private static void BuildTutorials(Refs ui)
    {
        ui.Tutorial = Ui.Canvas(TutorialCanvasName, 7);
        var root = UIBuilder.Element(ui.Tutorial, "Tutorials").Stretch().GameObject;
        var tutorials = root.AddComponent<Tutorials>();
        UIBuilder.Element(root, "mask").Stretch().Image(Ui.Rgb(0x000000, 0.55f), raycast: true).Active(false);

        // Each highlight lies over the real control it explains (found by name when the step shows), with an
        // arrow pointing at it; the movement step's frames the stick it draws at rest over the real one (a
        // floating stick is hidden until touched).
        Highlight(root, "Mask_Movement", 0f, 0f, 260, 160, 280, 280);
        UIBuilder.Element(root, "JoystickBase").Anchor(0f, 0f).Position(260, 160).Size(190, 190).Image(Ui.Rgb(0x0d1017, 0.7f), sprite: UIShapes.Circle).Active(false);
        UIBuilder.Element(root, "JoystickStick").Anchor(0f, 0f).Position(315, 190).Size(84, 84).Image(Ui.Rgb(0xe8ecf4, 0.9f), sprite: UIShapes.Circle).Active(false);
        Message(root, "Mess_Movement", "Game_Tuto_Movement", "Game_Tuto_ConMovement", tutorials, new Vector2(160, 80));

        Highlight(root, "Mask_Attack", 1f, 0f, -120, 120, 190, 190, "Canvas(Overlay)/SkillButtons_C/NormalButton");
        Message(root, "Mess_Attack", "Game_Tuto_Attack", "Game_Tuto_ConAttack", tutorials, new Vector2(-150, 60));
        Highlight(root, "Mask_Loot", 1f, 0f, -400, 150, 110, 110, LootButton);
        Message(root, "Mess_Loot", "Game_Tuto_Loot", "Game_Tuto_ConLoot", tutorials, new Vector2(-150, 60));
        Highlight(root, "Mask_OpenMenu", 1f, 1f, -284, -39, 150, 76, "Button_Menu");
        Message(root, "Mess_OpenMenu", "Game_Tuto_Inven", "Game_Tuto_ConInven", tutorials, new Vector2(-60, 0));
        Highlight(root, "Mask_WeaponSlot", 0f, 1f, 214, -70, 420, 130, "MeleeTab", "GunTab", "MagicTab");
        Message(root, "Mess_WeaponSlot", "Game_Tuto_WeaponSlot", "Game_Tuto_ConWeaponSlot", tutorials, new Vector2(-120, 80));
        Highlight(root, "Mask_LvSelect", 0f, 1f, 286, -165, 200, 62, "ButtonLevelSelector");
        Message(root, "Mess_LvSelect", "Game_Tuto_LvSelect", "Game_Tuto_ConLvSelect", tutorials, new Vector2(60, -20));
        Message(root, "Mess_CloudSave", "Game_Tuto_CloudSave", "Game_Tuto_ConCloudSave", tutorials, Vector2.Zero);
        Message(root, "Mess_Menu_Inven", "Game_Tuto_Bag", "Game_Tuto_ConBag", tutorials, Vector2.Zero);
        Message(root, "Mess_Menu_Shop", "Game_Tuto_Shop", "Game_Tuto_ConShop", tutorials, Vector2.Zero);
        Message(root, "Mess_Menu_Skill", "Game_Tuto_Skill", "Game_Tuto_ConSkill", tutorials, Vector2.Zero);
        Message(root, "Mess_Menu_Merc", "Game_Tuto_Merc", "Game_Tuto_ConMerc", tutorials, Vector2.Zero);
        tutorials.joystickScript = ui.Joystick;
        // Its own creation ran before the pieces existed: bind them now.
        tutorials.BindFields();
    }

    // A gold frame (four thin edges) around a control, anchored where the layout puts that control, which it
    // follows on screen once shown, and its arrow.
    private static void Highlight(GameObject root, string name, float ax, float ay, float x, float y, float w, float h, params string[] targets)
    {
        var frame = UIBuilder.Element(root, name).Anchor(ax, ay).Position(x, y).Size(w, h).GameObject;
        UIBuilder.Element(frame, "Top").Anchors(new Vector2(0, 1), Vector2.One).Size(0, 5).Image(HighlightFrame);
        UIBuilder.Element(frame, "Bottom").Anchors(Vector2.Zero, new Vector2(1, 0)).Size(0, 5).Image(HighlightFrame);
        UIBuilder.Element(frame, "Left").Anchors(Vector2.Zero, new Vector2(0, 1)).Size(5, 0).Image(HighlightFrame);
        UIBuilder.Element(frame, "Right").Anchors(new Vector2(1, 0), Vector2.One).Size(5, 0).Image(HighlightFrame);
        var follow = frame.AddComponent<TutorialHighlight>();
        follow.TargetNames = targets;
        follow.Arrow = Arrow(frame);
        frame.SetActive(false);
    }

    // An arrow pointing along +x with its tip at its origin: a shaft and a two-stroke head.
    private static RectTransform Arrow(GameObject frame)
    {
        var arrow = UIBuilder.Element(frame, "Arrow").Size(0, 0).GameObject;
        UIBuilder.Element(arrow, "Shaft").Position(-34, 0).Size(56, 12).Image(HighlightFrame);
        foreach (float turn in new[] { 0.75f, -0.75f })
        {
            var stroke = UIBuilder.Element(arrow, turn > 0 ? "HeadUp" : "HeadDown").Size(36, 12).Image(HighlightFrame).GameObject;
            // Each stroke's end sits at the tip.
            var dir = new Vector2(MathF.Cos(MathF.PI - turn), MathF.Sin(MathF.PI - turn));
            RectTransform.Of(stroke).AnchoredPosition = dir * 15f;
            stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -turn);
        }
        return RectTransform.Of(arrow);
    }

    private static void Message(GameObject root, string name, string titleField, string textField, Tutorials tutorials, Vector2 at)
    {
        var panel = UIBuilder.Element(root, name).Anchor(0.5f, 0.5f).Position(at.X, at.Y).Size(560, 240).Window(PanelSolid, UIShapes.Round).GameObject;
        UIBuilder.Element(panel, "Edge").Anchor(0.5f, 1f).Size(560, 4).Image(Frame);
        UIBuilder.Element(panel, titleField).Anchor(0.5f, 1f).Position(0, -36).Size(520, 44).Text("", 30).Colour(Gold);
        UIBuilder.Element(panel, textField).Position(0, 6).Size(520, 100).Text("", 22).Wrap(true).Colour(Ui.White);
        var ok = UIBuilder.Element(panel, "OKButton").Anchor(0.5f, 0f).Position(0, 40).Size(180, 50).Image(Accent, raycast: true, sprite: UIShapes.Round).Button(tutorials.OKButton);
        ok.Caption("Game_Tuto_OK", 24, Ui.Rgb(0x1a1000));
        panel.SetActive(false);
    }
}

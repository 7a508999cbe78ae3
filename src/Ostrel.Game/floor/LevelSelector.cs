using System.Collections;
using System.Globalization;
using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using Log = Ostrel.Platform.Diagnostics.Log;
using LogOnce = Ostrel.Platform.Diagnostics.LogOnce;

namespace Ostrel.Game.Floor;

/// <summary>
/// The floor selection: while shown it stops game time and lists the floors from a span below the best floor
/// up to it, the current one in orange; a row's button rebuilds that floor. The list reaches back 10 floors plus
/// one per 50 floors reached, at most 100. It is filled each time the window is shown and emptied when hidden.
/// </summary>
public sealed class LevelSelector : Component
{
    /// <summary>The colour of the current floor's row text.</summary>
    public static readonly Vector4 CurrentFloorColour = new(1f, 0.5f, 0f, 1f);

    public Transform? Grid;                                 // (scene)
    /// <summary>(scene) Makes one row under the grid: a child "Text" and a child "Bt" with a button.</summary>
    public Func<Transform, GameObject>? RowTemplate;
    public ScrollRect? scrollbar;                           // (scene)
    public int nMaxDownFloor;
    public Vector4 currentFloorColor = CurrentFloorColour;


    /// <summary>How far down the list reaches below the doubled best floor <paramref name="nMaxFloor"/>, in counter units.</summary>
    public static int MaxDownFloor(int nMaxFloor) => nMaxFloor < 9100 ? nMaxFloor / 100 * 2 + 20 : 200;

    /// <summary>The floors shown in the list for the doubled best floor, lowest first (counters of 1 or less are skipped).</summary>
    public static void ListedFloors(int nMaxFloor, List<int> into)
    {
        into.Clear();
        for (long c = (long)nMaxFloor - MaxDownFloor(nMaxFloor); c <= nMaxFloor; c += 2)
            if (c > 1) into.Add((int)(c / 2));
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Time.TimeScale = 0f;
        SoundManager.Instance?.PauseEffectVolmue();
        StartRoutine(CreateLevels());
    }

    /// <inheritdoc />
    protected override void OnDisable() => DestroyRows();

    /// <summary>The close button: game time back at the game speed, the window hidden, the sounds resumed.</summary>
    public void Close()
    {
        Time.TimeScale = Gamemanager.Instance?.GetTS() ?? 1f;
        GameObject.SetActive(false);
        SoundManager.Instance?.UnPauseEffectVolmue();
    }

    /// <summary>
    /// A row's button with the row's name: the death panel (or the result window) and the window go, the floor becomes the current one
    /// and is built afresh (the build gives game time and the sounds back). A name that is not a floor number is
    /// logged and changes nothing.
    /// </summary>
    public void ClickLevel(string strFloor)
    {
        if (!int.TryParse(strFloor, NumberStyles.None, CultureInfo.InvariantCulture, out int floor) || floor < 1 || floor > int.MaxValue / 2)
        {
            Log.Warn("floor selection: the row \"" + strFloor + "\" is not a floor; ignored");
            return;
        }
        var gm = Gamemanager.Instance;
        var info = MyInfo.Instance.currentCharInfo;
        if (gm == null || info == null)
        {
            Log.Warn("floor selection: no game manager or character; the floor is not built");
            return;
        }
        gm.closeDiePanel();
        // Chosen from a failed floor's result window: that window goes too, or its countdown would build again.
        if (gm.FloorlevelResultWindow is { IsOpen: true }) gm.CloseLevelResultWindow();
        GameObject.SetActive(false);
        gm.NextLevelButton?.SetActive(false);
        info.nCurrentFloor = floor * 2;
        gm.bChalangeMode = false;
        gm.BuildCurrentLevel();
    }

    /// <summary>Fills the list with one row per floor, then scrolls to its end, once now and once a frame later.</summary>
    public IEnumerator CreateLevels()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) yield break;
        int m = info.nMaxFloor;
        nMaxDownFloor = MaxDownFloor(m);
        if (Grid == null || RowTemplate == null) LogOnce.Info("floor selection", "a floor list without its grid or row");
        else
        {
            for (long c = (long)m - nMaxDownFloor; c <= m; c += 2)
            {
                if (c <= 1) continue;
                AddRow((int)c, info.nCurrentFloor);
            }
        }
        ScrollToEnd();
        yield return null;
        ScrollToEnd();
    }

    private void AddRow(int counter, int current)
    {
        var row = RowTemplate!(Grid!);
        var t = row.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        string name = (counter / 2).ToString(CultureInfo.InvariantCulture);
        row.Name = name;
        if (t.Find("Text")?.GameObject.GetComponent<UIText>() is { } text)
        {
            text.Text = LanguageFormat.Floor(counter / 2);
            if (counter == current) text.Color = currentFloorColor;
        }
        var bt = t.Find("Bt")?.GameObject.GetComponent<Button>();
        if (bt != null) bt.OnClick.AddListener(() => ClickLevel(bt.Transform.Parent!.GameObject.Name));
    }

    private void ScrollToEnd()
    {
        if (scrollbar != null) scrollbar.HorizontalNormalizedPosition = 1f;
    }

    private void DestroyRows()
    {
        if (Grid == null) return;
        for (int i = Grid.ChildCount - 1; i >= 0; i--) GameObject.Destroy(Grid.GetChild(i).GameObject);
    }
}

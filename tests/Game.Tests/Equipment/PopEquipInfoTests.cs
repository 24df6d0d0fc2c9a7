/*
 * Opens the info popup for one piece and checks its parts: the enhance dot, promotion bar, option
 * texts, lock, set rows and layout. Tests change the piece or the gold first and call OpenInfo
 * afterwards, so the popup is filled from the changed data. OpenInfo goes through the hub and its
 * slot click, then lets half a second pass. The layout test instead changes the rows after opening
 * and steps the stage before measuring the rectangles.
 */
using Engine.UI;
using Game.Equipment;
using Game.UI;

namespace Game.Tests.Equipment;

/// <summary>The info popup's enhance dot, promotion bar, type mark and unique-option details, on a piece of the local peer's hero.</summary>
public sealed class PopEquipInfoTests
{
    private const long Sword = 1;

    /// <summary>
    /// Opens the popup by way of the hub, so hub state such as eEquipState is in force. Data that
    /// the popup should show must be set before this call.
    /// </summary>
    private static PopEquipInfo OpenInfo(GrowthRig rig)
    {
        var hub = rig.Open();
        hub.OnClickSlot_EquipItem(rig.Piece(Sword));
        rig.Stage.RunFor(0.5);
        return hub.cPopEquipInfo!;
    }

    [Theory]
    [InlineData(true, GrowthRig.Gold, 1, true)]
    [InlineData(false, GrowthRig.Gold, 1, false)] // badges switched off
    [InlineData(true, 0L, 1, false)]              // the next level not paid for
    [InlineData(true, GrowthRig.Gold, 5, false)]  // the grade's highest level
    public void The_enhance_dot_shows_while_the_next_level_can_be_paid_below_the_highest(bool badges, long gold, int level, bool dot)
    {
        using var rig = new GrowthRig();
        // The badge option lives on a shared instance, so each case sets it explicitly, including
        // the cases that need it on.
        NoticeManager.Instance.isNotiOptionOn = badges;
        rig.pd.gold = gold;
        rig.Piece(Sword).Level = level;

        var info = OpenInfo(rig);

        Assert.Equal(dot, info.noti_enhance!.ActiveSelf);
        // The static check must give the same answer as the dot, as both are expected to follow
        // the one rule.
        Assert.Equal(dot, PopEquipInfo.IsNotiOn_Equip(rig.Piece(Sword)));
    }

    [Theory]
    [InlineData(0, 500L, 0.5f)]   // half way from rarity 0 (0) to rarity 1 (1000)
    [InlineData(2, 9000L, 1f)]    // past the next row: full
    [InlineData(5, 15000L, 0f)]   // the last rarity: nothing to fill
    public void The_promotion_bar_fills_from_the_rarity_row_to_the_next(int rarity, long exp, float value)
    {
        using var rig = new GrowthRig();
        (rig.Piece(Sword).item_rarity, rig.Piece(Sword).item_rarity_exp) = (rarity, exp);

        var info = OpenInfo(rig);

        // The value is the share of the way between two rows: for rarity 0, (500 - 0) / (1000 - 0)
        // = 0.5. Experience past the next row is held at 1, and the last rarity gives 0 with the
        // bar hidden.
        Assert.Equal(value, info.slider_Exp!.Value, 3);
        Assert.Equal(rarity < 5, info.slider_Exp.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_unique_special_option_brings_the_toggle_whose_texts_leave_it_in_reach_and_the_type_mark_shows()
    {
        using var rig = new GrowthRig();
        var sword = rig.Piece(Sword);
        (sword.UniqueOptionIdx[0], sword.UniqueOptionValue[0]) = (999, 300030); // the sample unique skill

        var info = OpenInfo(rig);
        var toggle = info.obj_btnUniqueOptionDetails!.GetComponent<Widget>()!;
        Assert.True(toggle.SceneObject.ActiveSelf);
        Assert.True(info.Equip_Type!.SceneObject.ActiveSelf);
        info.OnClick_UniqueOptionDetails();

        Assert.True(info.obj_uniqueOptionDetails!.ActiveSelf);
        // One option index was filled, so one text may be active; a second would mean that an
        // empty option is listed.
        Assert.Equal(1, info.trf_uniqeuOptionDetails!.Children.Count(c => c.SceneObject.ActiveSelf));
        // With the texts open, a hit at the toggle's centre must still find the toggle. If the
        // texts covered it, the player could not close them with the same button.
        Assert.Same(toggle, toggle.Root!.HitTest(toggle.ScreenRect.Center));
        info.OnClick_UniqueOptionDetails();
        Assert.False(info.obj_uniqueOptionDetails.ActiveSelf);

        info.OnClick_UniqueOptionDetails();
        info.SetData(sword); // a piece shown afresh starts with the texts closed
        Assert.False(info.obj_uniqueOptionDetails.ActiveSelf);
    }

    [Theory]
    [InlineData(E_EquipState.MAIN, true)]
    [InlineData(E_EquipState.DISASSEMBLE, false)] // refused with a notice: no click sound, nothing sent
    public void The_lock_clicks_as_it_sends_and_stays_silent_when_refused(E_EquipState state, bool sent)
    {
        using var rig = new GrowthRig();
        var info = OpenInfo(rig);
        // The test device keeps a list of the clips played, which lets the click sound be checked
        // without audio output.
        var device = (Engine.Audio.NullAudioDevice)Engine.Audio.AudioSystem.Of(rig.Stage.H.World.World).Device;
        // The state is changed after the popup is open, so the lock handler has to read it at the
        // moment of the click.
        rig.Hub.eEquipState = state;

        info.OnClickLock();

        Assert.Equal(sent, device.Played.Any(p => p.Clip == "snd_lock"));
        Assert.Equal(sent ? 1 : 0, rig.Sent("BHItem/LockItem").Count);
    }
    [Fact]
    public void A_four_piece_set_lists_its_four_bonus_rows_and_no_empty_fifth()
    {
        using var rig = new GrowthRig();

        var info = OpenInfo(rig);

        var rows = info.trf_set_stat!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.GetComponent<EquipSetSlot>()!).ToList();
        Assert.Equal(4, rows.Count);
        // A row without a bonus would read "+0", so this also catches an empty row among the four.
        Assert.All(rows, r => Assert.DoesNotContain("+0", r.lb_desc!.Text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Crosses four socket counts with five row counts, 20 cases in all, so that the full popup
    /// with 5 and 5 and the empty one with 0 and 0 are both measured.
    /// </summary>
    public static TheoryData<int, int> SocketsBySetRows()
    {
        var cases = new TheoryData<int, int>();
        foreach (int sockets in new[] { 0, 1, 2, 5 })
        {
            foreach (int rows in new[] { 0, 1, 2, 4, 5 })
            {
                cases.Add(sockets, rows);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(SocketsBySetRows))]
    public void The_sockets_the_set_bonuses_and_the_buttons_each_keep_their_own_band(int sockets, int rows)
    {
        using var rig = new GrowthRig();
        var sword = rig.Piece(Sword);
        // Fills the whole array, so sockets in the sample piece do not count. With 2 sockets the
        // result is h, h, ~, ~, ~, and just the "h" entries are expected to appear as cells.
        for (int i = 0; i < Game.Account.EquipData.JewelSlots; i++)
        {
            sword.JewelSlot[i] = i < sockets ? "h" : "~";
        }

        var info = OpenInfo(rig);
        // The sample sets fill four rows; the rows a set may have at most are lit here, fewer taking the first places.
        var setRows = info.trf_set_stat!;
        for (int r = 0; r < setRows.ChildCount; r++)
        {
            setRows.GetChild(r).SceneObject.SetActive(r < rows);
        }

        // Lets the stage run after the rows were switched, before their rectangles are read.
        rig.Stage.Step(2);

        var frame = info.txt_name!.Transform.Parent!.SceneObject.GetComponent<Widget>()!.ScreenRect;
        // Takes the selection frame along with the background of each cell, since the frame must
        // not spill over its neighbours either. It is measured even when the socket is not
        // selected.
        var cells = info.jewelHalls.Where(c => c.SceneObject.ActiveInHierarchy).SelectMany(c => new[] { c.spr_bg!, (Widget)c.obj_selected!.GetComponent<Widget>()! }).Select(w => w.ScreenRect).ToList();
        var texts = setRows.Children.Where(c => c.SceneObject.ActiveInHierarchy).SelectMany(c => c.SceneObject.GetComponentsInChildren<Label>()).Select(l => l.ScreenRect).ToList();
        var buttons = info.grid_buttons!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.GetChild(0).SceneObject.GetComponent<Widget>()!.ScreenRect).ToList();

        Assert.Equal(sockets, info.jewelHalls.Count(c => c.SceneObject.ActiveInHierarchy));
        // A row holds two labels, so half the number of labels is the number of rows showing.
        Assert.Equal(rows, texts.Count / 2);
        Assert.All(cells.Concat(texts).Concat(buttons), r => Assert.True(frame.Holds(r), $"{r} leaves the frame {frame}"));
        foreach (var cell in cells)
        {
            // Sockets are compared with texts and buttons but not with one another, so a cell's
            // own background and selection frame may overlap.
            Assert.All(texts.Concat(buttons), r => Assert.True(cell.Intersect(r).IsEmpty, $"the socket {cell} covers {r}"));
        }

        Assert.All(texts, t => Assert.All(buttons, b => Assert.True(t.Intersect(b).IsEmpty, $"the set row {t} runs into the button {b}")));
    }
}

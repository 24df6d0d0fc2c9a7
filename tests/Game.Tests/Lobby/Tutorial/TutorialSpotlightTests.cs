using Engine.Resources;
using Engine.UI;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.Lobby.Tutorial;
using Game.Equipment;
using Game.Tests.Battle.Run;
using Game.Tests.UI;

namespace Game.Tests.Lobby.Tutorial;

/// <summary>
/// The sample tutorials' spotlights over the real screens: each hole covers the control that its
/// step's leaving action presses (turned with its group for an arrow at the side), so a player's
/// touch there lands on the next button, and the data cannot drift from the layout unseen.
/// </summary>
public sealed class TutorialSpotlightTests
{
    private static TutorialManager Tm => TutorialManager.Instance;

    private static void LoadSequences(Engine.Hosting.World world)
    {
        ResourceStore.Of(world).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        Tm.Init();
    }

    /// <summary>The widget a lobby action presses.</summary>
    private static Widget? Pressed(MainScene lobby, string method) => method switch
    {
        nameof(TutorialManager.OnClickAdventure) => lobby.Transform.Find("bottom/btn_adventure")?.SceneObject.GetComponent<Widget>(),
        nameof(TutorialManager.OnClickJoinZone) => ((PopAdventure)lobby.pop!.cPopAdventure!).Zone!.lb_BtnJoin!.Transform.Parent!.SceneObject.GetComponent<Widget>(),
        nameof(TutorialManager.OnClickEquip_SortEquip) => lobby.Transform.Find("left/btn_equip")?.SceneObject.GetComponent<Widget>(),
        nameof(TutorialManager.OnClickSortedEquip) => EquipScreen(lobby).grid_equip_inven!.SceneObject.GetComponentsInChildren<EquipItem>()
            .First(c => c.equipData == GX.pd.equipItemList[0]).Transform.Find("spr_bg")?.SceneObject.GetComponent<Widget>(),
        nameof(TutorialManager.OnClickEnhance) => EquipScreen(lobby).cPopEquipInfo!.lb_btnEnhance!.Transform.Parent!.SceneObject.GetComponent<Widget>(),
        _ => null,
    };

    private static PopEquip EquipScreen(MainScene lobby) => (PopEquip)lobby.pop!.cPopEquip!;

    // The hole as the screen shows it (its group turned) holds the whole control, and no more than a margin round it.
    private static bool Covers(TutorialUIController ui, Widget target)
    {
        var hole = ui.tex_spotLight!.ScreenRect;
        var r = target.ScreenRect;
        return hole.Contains(r.Center) && hole.X <= r.X && hole.Y <= r.Y && hole.Right >= r.Right && hole.Bottom >= r.Bottom
            && hole.Width <= r.Width + 60f && hole.Height <= r.Height + 60f;
    }

    // The dim's drawn parts lie all round the hole and none over the control in it.
    private static void AssertDimLeavesHoleClear(TutorialUIController ui, Widget target)
    {
        var parts = new[] { ui.spr_dim!, ui.spr_dim_below!, ui.spr_dim_left!, ui.spr_dim_right! }.Where(p => p.SceneObject.ActiveInHierarchy).Select(Drawn).ToList();
        var hole = ui.tex_spotLight!.ScreenRect;
        Assert.Equal(4, parts.Count);
        Assert.DoesNotContain(parts, p => p.Contains(target.ScreenRect.Center));
        foreach (var outside in new[] { new System.Numerics.Vector2(hole.X - 2f, hole.Center.Y), new(hole.Right + 2f, hole.Center.Y), new(hole.Center.X, hole.Y - 2f), new(hole.Center.X, hole.Bottom + 2f) })
        {
            Assert.True(outside.X < 0f || outside.X >= 1280f || outside.Y < 0f || outside.Y >= 720f || parts.Exists(p => p.Contains(outside)), $"no dim at {outside}");
        }
    }

    private static Engine.Rendering.Rect Drawn(Widget w)
    {
        var d = w.ScreenRect;
        var r = w.DrawRegion;
        return new Engine.Rendering.Rect(d.X + (d.Width * r.X), d.Y + (d.Height * (1f - r.W)), d.Width * (r.Z - r.X), d.Height * (r.W - r.Y));
    }

    // The guide's box and its pointer's text leave what the step is about in sight, and the pointer's text
    // the other words of its screen (the screens under that one are hidden by it).
    private static void AssertGuideLeavesClear(MainScene lobby, TutorialUIController ui, int step, Widget target) => AssertGuideLeavesClear(lobby, ui, step, target.ScreenRect, target.Panel?.Depth ?? 0);

    private static void AssertGuideLeavesClear(MainScene lobby, TutorialUIController ui, int step, Engine.Rendering.Rect about, int screenDepth)
    {
        var box = ui.obj_messageBox!.Transform.Find("Box/Back")!.SceneObject.GetComponent<Widget>()!;
        Assert.True(box.SceneObject.ActiveInHierarchy, $"step {step}: no box");
        Assert.False(LabelInk.Meet(box.ScreenRect, about), $"step {step}: the box {box.ScreenRect} over {about}");
        if (!ui.obj_spotLight!.ActiveInHierarchy || ui.lb_arrow is not { } arrow)
        {
            return;
        }

        Assert.False(LabelInk.Meet(box.ScreenRect, ui.tex_spotLight!.ScreenRect), $"step {step}: the box {box.ScreenRect} over the spotlight {ui.tex_spotLight.ScreenRect}");
        var words = LabelInk.Of(arrow);
        var under = lobby.SceneObject.GetComponentsInChildren<Label>()
            .Where(l => l != arrow && l.SceneObject.ActiveInHierarchy && (l.Panel?.Depth ?? 0) >= screenDepth && !string.IsNullOrWhiteSpace(l.Text) && l.Color.A > 0.05f && LabelInk.Meet(LabelInk.Of(l), words))
            .Select(static l => $"{l.SceneObject.Name} \"{l.Text}\" {LabelInk.Of(l)}").ToList();
        Assert.True(under.Count == 0, $"step {step}: \"{arrow.Text}\" {words} over " + string.Join(", ", under));
    }

    private static string Describe(TutorialUIController ui, Widget target) =>
        $"spotlight {ui.tex_spotLight!.ScreenRect} at {ui.obj_spotLight!.Transform.LocalPosition}, {target.SceneObject.Name} at {target.ScreenRect} (centre {target.ScreenRect.Center})";

    [Fact]
    public void The_first_tutorial_lights_the_adventure_button_then_join_and_touches_there_lead_into_the_first_zone()
    {
        using var rig = new LobbyRig(tutorials: true, before: r => LoadSequences(r.Run.World.World));
        rig.Settle();
        var root = rig.Main.SceneObject.GetComponentInParent<UIRoot>()!;
        var steps = Tm.dicTutorialSeqs["T_001_Adventure"].data;
        Assert.Equal("T_001_Adventure", Tm.currSequence?.id);

        rig.Run.RunFor(2);
        Touch(rig, root, root.ScreenSize / 2f); // touch anywhere
        var ui = Tm.uiCtrl!;
        int lit = 0;
        for (int i = 1; i < steps.Length; i++)
        {
            rig.Run.RunFor(2);
            Assert.Equal(i, Tm.indexSequence);
            var step = steps[i];
            Assert.True(step.openSpotLight && !step.isSkipTouchAnyWhere, $"step {i}");
            var target = Pressed(rig.Main, step.onNextMethod);
            Assert.True(target is { SceneObject.ActiveInHierarchy: true }, $"step {i}: {step.onNextMethod} presses nothing showing");
            Assert.True(ui.obj_spotLight!.ActiveInHierarchy, $"step {i}: no spotlight");
            Assert.True(Covers(ui, target), $"step {i}: " + Describe(ui, target));
            AssertDimLeavesHoleClear(ui, target);
            AssertGuideLeavesClear(rig.Main, ui, i, target);
            Touch(rig, root, target.ScreenRect.Center);
            lit++;
        }

        Assert.Equal(2, lit);
        Assert.True(rig.Run.RunUntil(() => rig.Run.ActiveScene == "GameScene", 10), string.Join("\n", rig.Run.Trace));
        Assert.Equal("ZN_001", GX.pd.current_zone_id);
        Assert.Equal(1, TutorialRig.Flag("T_001_Adventure"));
        Assert.False(GX.gd.isTutor);
    }

    [Fact]
    public void The_enhance_tutorial_lights_the_equipment_button_then_the_first_piece_then_its_enhance_button()
    {
        using var rig = new LobbyRig(tutorials: true, before: r => LoadSequences(r.Run.World.World));
        rig.Settle();
        var root = rig.Main.SceneObject.GetComponentInParent<UIRoot>()!;
        var steps = Tm.dicTutorialSeqs["T_003_EnhanceEquip"].data;
        Tm.EndTutorial();
        Tm.StartTutorial(rig.Main.tr_topPanel, "T_003_EnhanceEquip", 0f, TutorialManager.PanelOrderOf(rig.Main.tr_topPanel));

        // The steps on the lobby and the equipment screen; the next one is the enhance screen's.
        for (int i = 0; i < 3; i++)
        {
            rig.Run.RunFor(2);
            Assert.Equal(i, Tm.indexSequence);
            var ui = Tm.uiCtrl!;
            var target = Pressed(rig.Main, steps[i].onNextMethod)!;
            Assert.True(target is { SceneObject.ActiveInHierarchy: true }, $"step {i}: {steps[i].onNextMethod} presses nothing showing");
            Assert.True(ui.obj_spotLight!.ActiveInHierarchy, $"step {i}: no spotlight");
            Assert.True(Covers(ui, target), $"step {i}: " + Describe(ui, target));
            AssertDimLeavesHoleClear(ui, target);
            AssertGuideLeavesClear(rig.Main, ui, i, target);
            Touch(rig, root, target.ScreenRect.Center);
        }
    }

    /// <summary>The control an enhance-tutorial step presses, on the real equipment and enhance screens.</summary>
    private static Widget? PressedInEquip(MainScene lobby, string method)
    {
        var hub = lobby.pop!.cPopEquip as Game.Equipment.PopEquip;
        return method switch
        {
            nameof(TutorialManager.OnClickSortedEquip) => hub?.grid_equip_inven?.SceneObject.GetComponentsInChildren<Game.Equipment.EquipItem>(includeInactive: false)
                .FirstOrDefault(c => c.SceneObject.ActiveInHierarchy && ReferenceEquals(c.cEquipIcon.equipData, GX.pd.equipItemList[0]))?.Transform.Find("spr_bg")?.SceneObject.GetComponent<Widget>(),
            nameof(TutorialManager.OnClickEnhance) => hub?.cPopEquipInfo?.obj_btnEnhance?.Transform.Find("btn")?.SceneObject.GetComponent<Widget>(),
            nameof(TutorialManager.StartEnhance) => hub?.Enhance?.obj_btn_ok?.GetComponent<Widget>(),
            _ => Pressed(lobby, method),
        };
    }

    [Fact]
    public void The_enhance_tutorial_lights_each_control_it_presses_on_the_real_screens_and_runs_to_its_end()
    {
        using var rig = new LobbyRig(h => (h.Gold, h.Level) = (100_000, 10), before: r => LoadSequences(r.Run.World.World), tutorials: true);
        rig.Settle();
        rig.Run.GivePeer(h => h.AddGoods("piece_equip", 100));
        GX.pd.piece_equip = 100;
        var root = rig.Main.SceneObject.GetComponentInParent<UIRoot>()!;
        Tm.EndTutorial();
        Tm.StartTutorial(rig.Main.tr_topPanel, "T_003_EnhanceEquip", 0f, TutorialManager.PanelOrderOf(rig.Main.tr_topPanel));
        var steps = Tm.dicTutorialSeqs["T_003_EnhanceEquip"].data;
        int lit = 0;
        for (int i = 0; i < steps.Length && steps[i].openSpotLight; i++)
        {
            rig.Run.RunFor(2);
            Assert.Equal(i, Tm.indexSequence);
            var target = PressedInEquip(rig.Main, steps[i].onNextMethod);
            Assert.True(target is { SceneObject.ActiveInHierarchy: true }, $"step {i}: {steps[i].onNextMethod} presses nothing showing");
            var ui = Tm.uiCtrl!;
            Assert.True(Covers(ui, target), $"step {i}: " + Describe(ui, target));
            AssertGuideLeavesClear(rig.Main, ui, i, target);
            Touch(rig, root, target.ScreenRect.Center);
            lit++;
        }

        Assert.Equal(4, lit);
        var enhance = ((Game.Equipment.PopEquip)rig.Main.pop!.cPopEquip!).Enhance!;
        Assert.True(rig.Run.RunUntil(() => enhance.cPopEnhanceSkipResult_Success!.SceneObject.ActiveSelf || enhance.cPopEnhanceSkipResult_Failed!.SceneObject.ActiveSelf, 20), $"no summary: step {Tm.indexSequence}");
        rig.Run.RunFor(3);
        var summary = enhance.cPopEnhanceSkipResult_Success!.SceneObject.ActiveSelf ? enhance.cPopEnhanceSkipResult_Success : enhance.cPopEnhanceSkipResult_Failed!;
        AssertGuideLeavesClear(rig.Main, Tm.uiCtrl!, Tm.indexSequence, summary.trf_body!.Find("Frame")!.SceneObject.GetComponent<Widget>()!);
        Touch(rig, root, root.ScreenSize / 2f); // the message over the summary goes by a touch anywhere
        rig.Run.RunFor(2);
        Touch(rig, root, root.ScreenSize / 2f); // and the last step, which closes the enhance screen
        Assert.True(rig.Run.RunUntil(() => !GX.gd.isTutor, 10), $"step {Tm.indexSequence}");
        Assert.False(enhance.SceneObject.ActiveSelf);
        Assert.True(GX.pd.equipItemList[0].Level > 1);
        rig.Settle();
        Assert.Equal(1, TutorialRig.Flag("T_003_EnhanceEquip"));
    }

    [Fact]
    public void The_result_tutorial_lights_the_exit_of_a_cleared_zone_with_both_neighbours()
    {
        using var rig = new BattleSceneRig("ZN_004");
        var result = ResultTutorial(rig, cleared: true);

        var ui = Tm.uiCtrl!;
        var exit = result.button_exit!.GetComponent<Widget>()!;
        Assert.True(exit.SceneObject.ActiveInHierarchy);
        Assert.True(ui.obj_spotLight!.ActiveInHierarchy);
        Assert.True(Covers(ui, exit), Describe(ui, exit));
        if (ui.obj_messageBox!.ActiveInHierarchy)
        {
            Assert.False(Game.Tests.UI.LabelInk.Meet(ui.obj_messageBox.Transform.Find("Box/Back")!.SceneObject.GetComponent<Widget>()!.ScreenRect, exit.ScreenRect), "the box over the exit");
        }
    }

    /// <summary>The result screen of a run, its opening over, with the sample's result tutorial shown over it.</summary>
    internal static PopZoneResult ResultTutorial(BattleSceneRig rig, bool cleared)
    {
        LoadSequences(rig.World.World);
        TutorialSwitch.Set(GX.gd, "1");
        var result = rig.Um.cPopZoneResult!;
        result.OpenUI(cleared, true, true, true, false, false, E_ZoneResultButtonType.NEXT);
        rig.Step(4);
        Tm.StartTutorial(rig.Um.tr_uiPanel_order10, "T_007_ClearAdventure", 0f, TutorialManager.PanelOrderOf(rig.Um.tr_uiPanel_order10));
        rig.Step(60);
        return result;
    }

    private static void Touch(LobbyRig rig, UIRoot root, System.Numerics.Vector2 at)
    {
        rig.Run.Step();
        root.HandlePointer(PointerEvent.Down(at, 0));
        root.HandlePointer(PointerEvent.Up(at, 0));
    }
}

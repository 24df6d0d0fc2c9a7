/*
 * Builds the spawn tester's page and ties it to the running battle. Build takes the camps from the
 * scene's game manager, makes the two spawn points, then lets Row and Browser create the widgets
 * and return those the tester keeps in its fields. Buttons and the toggle reach the tester through
 * handler names. Last comes the companion skill tester, which shares the companion point and
 * borrows an attack template from the companion prefabs.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;
using Game.UI;

namespace Game.Tools.Sandbox;

public sealed partial class MonsterSpawnTester
{
    /// <summary>Where placed monsters and companions stand, ahead of and behind the hero.</summary>
    public static readonly Vector3 MonsterPoint = new(3f, 0f, 0f), FriendPoint = new(-4.5f, 0f, 0f);

    /// <summary>
    /// The tester on a side-menu page (the monster rows above, the companion rows below, each with its
    /// browse panel), its two points in the battle, and the companion skill tester on the companion point.
    /// </summary>
    internal static MonsterSpawnTester Build(Transform page, DamageTestScene dts)
    {
        // The game manager may be null: the page is still built, but the camps and both points are
        // then null.
        var gm = dts.gm;
        var tester = page.SceneObject.AddComponent<MonsterSpawnTester>();
        (tester.moncamp, tester.unitcamp) = (gm?.monCamp, gm?.unitCamp);
        // The point hangs under the monster layer, or under the game manager itself when there is
        // no such layer.
        tester.point = Point("MonsterPoint", gm?.monsterLayer ?? gm?.Transform, MonsterPoint);
        tester.friendpoint = Point("FriendPoint", gm?.unitCamp?.Transform ?? gm?.Transform, FriendPoint);

        // Heights step down the page: this row's input is at 250, its buttons at 194 and its
        // browse panel at 110; the companion block repeats that from 20, with -36 and -120.
        tester.moninput = Row(page, tester, "Monster", "몬스터", 250f, nameof(SpawnMonster), nameof(OnClickShowOneByOne), nameof(OnClickKillMonster));
        (tester.obj_1by1, tester.lbl_1by1) = Browser(page, tester, "Monster", 110f, nameof(OnClickPrevMonster), nameof(OnClickThisMonster), nameof(OnClickNextMonster));
        tester.friendinput = Row(page, tester, "Friend", "동료", 20f, nameof(SpawnFriend), nameof(OnClickShowFriendOneByOne), nameof(OnClickKillFriend));
        (tester.obj_1by1_friend, tester.lbl_1by1_friend) = Browser(page, tester, "Friend", -120f, nameof(OnClickPrevFriend), nameof(OnClickThisFriend), nameof(OnClickNextFriend));

        var fast = UiKit.Sprite(page, "FastSkill", "skin_tab", -150f, -250f, 240f, 46f, 1);
        UiKit.Label(fast.Transform, "Label", 0f, 0f, 230f, 36f, 20f, 2, Color.White).Text = "동료 스킬 빠르게";
        tester.toggle_friendActiveSkill = fast.SceneObject.AddComponent<Toggle>();
        tester.toggle_friendActiveSkill.Checkmark = UiKit.Sprite(fast.Transform, "On", "skin_tab_on", 0f, -21f, 220f, 5f, 3, SpriteDrawMode.Simple);
        tester.toggle_friendActiveSkill.Changed.Set(tester, nameof(OnToggleFriendActiveSkill));
        UiKit.TextButton(page, "ResetPool", "btn_yes", 150f, -250f, 220f, tester, nameof(OnClickResetPool)).Text = "풀 초기화";

        // Added to the scene's object and not the page's, so its function keys do not hang on the
        // page being shown.
        var skills = dts.SceneObject.AddComponent<FriendSkillTeseter>();
        skills.point = tester.friendpoint;
        // A null template is allowed: F5 then leaves the companion's attack as it is.
        skills.testshot = TestShot(ResourceStore.Of(page.SceneObject.World));
        return tester;
    }

    private static Transform? Point(string name, Transform? parent, Vector3 at)
    {
        // No parent means no battle to stand in, so no node is made and the caller's field stays
        // null.
        if (parent is null)
        {
            return null;
        }

        var point = new SceneObject(parent.SceneObject.World, name, parent).Transform;
        point.Position = at;
        return point;
    }

    // Caption and id input, then the typed spawn, the browse panel's switch and the kill.
    private static TextInput Row(Transform page, MonsterSpawnTester tester, string name, string caption, float y, string spawn, string browse, string kill)
    {
        UiKit.Label(page, name + "Caption", -230f, y, 110f, 36f, 22f, 2, Color.White).Text = caption;
        var input = UiKit.Input(page, name + "Input", 20f, y, 24);
        // Both the sprite on the input's own object and its label must exist here; the text area
        // is kept 20 narrower and 8 lower than the box.
        input.SceneObject.GetComponent<SpriteWidget>()!.SetDimensions(360f, 36f);
        input.Label!.SetDimensions(340f, 28f);
        input.Label.FontSize = 22f;
        // Three buttons 170 wide with centres 185 apart leave gaps of 15.
        UiKit.TextButton(page, name + "Spawn", "btn_yes", -185f, y - 56f, 170f, tester, spawn).Text = "소환";
        UiKit.TextButton(page, name + "Browse", "btn_yes", 0f, y - 56f, 170f, tester, browse).Text = "하나씩";
        UiKit.TextButton(page, name + "Kill", "btn_yes", 185f, y - 56f, 170f, tester, kill).Text = "처치";
        return input;
    }

    // The browse panel: back, the shown id (again on a tap), forward; hidden until its switch.
    private static (SceneObject Panel, Label Id) Browser(Transform page, MonsterSpawnTester tester, string name, float y, string back, string again, string forward)
    {
        // The panel carries the height, so its children are placed around its own zero.
        var panel = UiKit.Object(page, name + "OneByOne", 0f, y);
        UiKit.Button(panel.Transform, "Prev", "btn_arrow_left", -230f, 0f, 56f, 56f, 3, tester, back);
        var shown = UiKit.Button(panel.Transform, "This", "input_bg", 0f, 0f, 340f, 44f, 3, tester, again);
        // The id label is a child of the middle button, and the caller rewrites its text through
        // the returned reference.
        var id = UiKit.Label(shown.Transform, "Label", 0f, 0f, 320f, 32f, 22f, 4);
        UiKit.Button(panel.Transform, "Next", "btn_arrow_right", 230f, 0f, 56f, 56f, 3, tester, forward);
        panel.SetActive(false);
        return (panel, id);
    }

    // The attack tried on companions: the last companion's own attack template.
    private static SceneObject? TestShot(ResourceStore store)
    {
        var ids = DamageTestScene.SubFolders(store, Net.BHDEFINE.PREFABS_PATH_FRIEND);
        // The attack is read straight from the loaded template, with no companion spawned; no
        // folders, no template or no companion component each give null.
        return ids.Count == 0 ? null : store.LoadTemplate(PartyTemplates.FriendPath(ids[^1]))?.GetComponent<FriendUnit>()?.prefab_shot;
    }
}

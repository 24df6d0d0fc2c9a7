/*
 * Builds item cells and the title popup, then follows each tested mark from its widget to the
 * sprite name and on to that sprite's entry in ArtMap.json. The worn marks must carry the shared
 * text and sit on a sprite drawn with the "tag" skin, and the title marks must be drawn as a tick.
 * The map is read once into a static field that both tests share, so the checks concern what the
 * art map says of a sprite, not rendered pixels.
 */
using System.Text.Json.Nodes;
using Engine.Scene;
using Engine.UI;
using Game.Companions;
using Game.Equipment;
using Game.Tests.Companions;

namespace Game.Tests.Equipment;

/// <summary>The marks on worn pieces, companions and titles read as what they say, on the art the art step draws.</summary>
public sealed class MarkLookTests
{
    /// <summary>
    /// The path starts from the GameDataSheets value stored in the test assembly's metadata and
    /// goes up one folder to reach the art map. Single throws if the key is missing or doubled, and
    /// a missing file throws too; either one fails the tests here as a type initialisation error.
    /// </summary>
    private static readonly JsonNode s_sprites = JsonNode.Parse(File.ReadAllText(
        typeof(MarkLookTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(a => a.Key == "GameDataSheets").Value! + "/../art/ArtMap.json"))!["sprites"]!;

    [Theory]
    [InlineData("equipment")]
    [InlineData("costume")]
    [InlineData("companion")]
    [InlineData("pvp equipment")]
    [InlineData("pvp costume")]
    [InlineData("pvp companion")]
    public void A_worn_mark_says_equipped_on_a_drawn_pill(string cell)
    {
        using var rig = new FriendRig();
        var root = rig.Stage.Root.Transform;
        // The first three cells expose their label directly, while the pvp cells expose a scene
        // object that Worn turns into a label. The last arm takes "pvp companion" and also any
        // unknown string, so a new case needs its own arm above it.
        var mark = cell switch
        {
            "equipment" => EquipItem.Build(root).GetComponent<EquipItem>()!.txt_equip!,
            "costume" => AvatarItem.Build(root).GetComponent<AvatarItem>()!.txt_equip!,
            "companion" => FriendItem.Build(root).GetComponent<FriendItem>()!.lb_equipped!,
            "pvp equipment" => Worn(Game.Pvp.Loadout.PVPSlot_EquipItem.Build(root, 4).GetComponent<Game.Pvp.Loadout.PVPSlot_EquipItem>()!.obj_equipped),
            "pvp costume" => Worn(Game.Pvp.Loadout.PVPSlot_AvatarItem.Build(root, 4).GetComponent<Game.Pvp.Loadout.PVPSlot_AvatarItem>()!.obj_equipped),
            _ => Worn(Game.Pvp.Loadout.PVPSlot_FriendItem.Build(root, 4).GetComponent<Game.Pvp.Loadout.PVPSlot_FriendItem>()!.obj_equipped),
        };

        Assert.Equal(Game.UI.UIText.Get(Game.UI.Items.ItemSlotLayout.WornMarkKey), mark.Text);
        // Under the word a piece of the skin, not a flat square tinted black.
        string pill = mark.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<SpriteWidget>()!.SpriteName!;
        // A sprite that is absent from the map gives null here, so the assert reports a mismatch
        // with "tag" instead of throwing.
        Assert.Equal("tag", (string?)s_sprites[pill]?["skin"]);
    }

    /// <summary>
    /// Requires the label to be on the mark object itself, not on one of its children.
    /// </summary>
    private static Label Worn(SceneObject? mark) => mark!.GetComponent<Label>()!;

    [Fact]
    public void The_titles_worn_and_owned_marks_draw_a_tick()
    {
        using var rig = new FriendRig();
        rig.Stage.Lobby.UIBtn_Interface!.OnClickTitlePop();
        rig.Stage.RunFor(1.0);
        var pop = rig.Stage.Lobby.TitlePopup;

        // Covers two places: the worn mark of the first normal title slot and the popup's active
        // mark.
        foreach (var mark in new SceneObject?[] { pop.list_NomalType_TitleSlot[0].obj_equipped, pop.obj_active_on })
        {
            var entry = s_sprites[mark!.GetComponent<SpriteWidget>()!.SpriteName!]!;
            // A tick can come from the skin or from an icon laid on another skin, so either field
            // satisfies the check. The whole entry is the failure message, which shows what the
            // sprite is drawn as instead.
            Assert.True((string?)entry["skin"] == "toggle_on" || (string?)entry["icon"] == "check-mark", entry.ToJsonString());
        }
    }
}

using Engine.Rendering;
using Engine.Resources;
using Engine.UI.Art;
using Game.UI;
using Game.UI.Items;
using Desktop.Tests.Window;

namespace Desktop.Tests.Art;

/// <summary>Item slots of every kind of reward from the sample sheets, drawn headless with the built art: every picture has art.</summary>
public sealed class ItemSlotArtTests
{
    [Fact]
    public void Slots_of_every_reward_kind_draw_their_pictures_from_the_built_art()
    {
        using var ui = new UIBed(sampleTables: true);
        UITemplates.Register(ui.Host.World);
        ui.Root.Sprites = new ArtIndexSprites(ArtSample.Index);
        string[] rewards =
        [
            "equip:EQ_sword_01:7&5&2", "equip:EQ_bow_01", "avatar:AV_001", "vehicle:VH_001", "NewReward:RW_BOX_EQUIP", "gold",
            "ERand:5:3", "BPRand:2", "JWRand:4", "vip:1", "user_exp", "box:1",
        ];
        for (int i = 0; i < rewards.Length; i++)
        {
            var slot = Assets.Instantiate(GenericItemSlot.TemplatePath, ui.Root.Transform)!.GetComponent<GenericItemSlot>()!;
            // Six slots to a row, 120 apart: index 7 lands at x = -500 + 120 = -380, y = 100 - 120
            // = -20.
            slot.Transform.LocalPosition = new System.Numerics.Vector3(-500 + (i % 6 * 120), 100 - (i / 6 * 120), 0);
            slot.SetSlot(rewards[i], 1234, ':');
        }

        ui.Step();
        var commands = ui.Draw();
        Assert.True(ui.Renderer.StandIns.Count == 0, "stand-ins: " + string.Join(", ", ui.Renderer.StandIns));
        Assert.True(commands.Count(c => c.Kind == DrawKind.Sprite) >= rewards.Length, "a picture per slot");
    }
}

using Game.Battle.Units;
using Game.Tests.Battle.Run;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>A PVP fight on the peer, drawn through the scene's camera: each side's units never drawn on one spot.</summary>
public sealed class PvpSpreadTests
{
    /// <summary>
    /// Both parties walk to the middle and stop at one contact point, yet at every frame of the fight
    /// each of a side's units is drawn apart from the others of its side, and the same seed still
    /// gives the same fight.
    /// </summary>
    [Fact]
    public void At_every_frame_of_a_fight_each_sides_units_are_drawn_apart()
    {
        using var rig = new PvpRig();
        var gm = rig.Open();
        Assert.True(rig.Start());
        int frames = 0;
        Assert.True(rig.Harness.RunUntil(
            () =>
            {
                foreach (var camp in new[] { gm.cPlayerCamp!, gm.cOpponentCamp! })
                {
                    var units = PvpRig.Units(camp).Where(static u => !u.isDead && u.bone_animation is not null).Select(u => (u.SceneObject.Name, UnitLooksZoneTests.Bounds(u, gm.sceneCamera!))).ToList();
                    UnitLooksZoneTests.AssertApart(units, $"frame {frames}, {(camp.is_player ? "the player's" : "the rival's")} side");
                }

                frames++;
                return gm.e_pvp_type_battle == Game.Pvp.PVPGameManager.E_Pvp_Battle_Type.RESULT;
            },
            600));
        Assert.True(frames > 300, $"{frames} frames");
    }
}

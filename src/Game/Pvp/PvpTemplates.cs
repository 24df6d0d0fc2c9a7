using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;

namespace Game.Pvp;

/// <summary>
/// What the PVP scene loads: the PVP hero on the knight's figure, the two material sets its sides
/// draw with, and the two spawn layouts, each with the hero's spot and six companion spots in a
/// formation that faces the enemy.
/// </summary>
public static class PvpTemplates
{
    /// <summary>
    /// The companion spots of the player's side, from the hero's spot: two rows behind it. The rows
    /// stand within a tenth of each other, so a unit's ground and reach probes meet an enemy of
    /// either row; further apart, two units of different rows would walk through each other.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> FriendSpots =
    [
        new(-1.9f, 0.05f, 0f), new(-1.9f, -0.05f, 0f), new(-2.7f, 0.05f, 0f), new(-2.7f, -0.05f, 0f), new(-3.5f, 0.05f, 0f), new(-3.5f, -0.05f, 0f),
    ];

    /// <summary>The hero's spot of the player's side; the opponent's is its mirror.</summary>
    public static readonly Vector3 HeroSpot = new(-1f, 0f, 0f);

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        for (int set = 0; set < 2; set++)
        {
            foreach (var (part, index) in PVPHeroUnit.MaterialParts)
            {
                string name = HeroUnit.MaterialNames[index];
                store.Register(PVPHeroUnit.MaterialSetFolder + set.ToString(System.Globalization.CultureInfo.InvariantCulture) + part, new Material(name, "Spine/Skeleton"));
            }
        }

        store.RegisterTemplate(PVPGameManager.HeroPath, BuildHero);
        store.RegisterTemplate(PVPCamp.PlayerSpawnPath, root => BuildSpawn(root, 1f));
        store.RegisterTemplate(PVPCamp.OpponentSpawnPath, root => BuildSpawn(root, -1f));
    }

    private static void BuildHero(SceneObject root)
    {
        var hero = UnitTemplates.BuildFigure<PVPHeroUnit>(root, "Knight", UnitTemplates.UnitLayer, PartyTemplates.KnightFigure());
        hero.stopRange = 0.1f;
        hero.clip_name_guard = "guard_01";
        hero.clip_name_back = "back_01";
        var body = root.Transform.Find("Body");
        hero.t_bone_weapon = hero.t_bone_helm = hero.t_bone_armor = hero.t_bone_backdeco = body;
        PartyTemplates.BuildHeroChildren(root);
    }

    private static void BuildSpawn(SceneObject root, float facing)
    {
        static Vector3 Mirror(Vector3 p, float facing) => p with { X = p.X * facing };
        UnitTemplates.Child(root, PVPCamp.HeroSpawnChild, Mirror(HeroSpot, facing));
        for (int i = 0; i < FriendSpots.Count; i++)
        {
            string name = string.Format(System.Globalization.CultureInfo.InvariantCulture, PVPCamp.FriendSpawnChild, i + 1);
            UnitTemplates.Child(root, name, Mirror(FriendSpots[i], facing));
        }
    }
}

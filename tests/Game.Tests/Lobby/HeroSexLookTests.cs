/*
 * Checks by the textures drawn, not by stored data, that the chosen sex shows in the lobby and in
 * battle. The test signs in a hero, records its lobby puppet, enters a zone, records the battle
 * hero and compares both lists with the female base set. For "m" it shows only that no female base
 * layer is drawn.
 */
using Engine.Cameras;
using Engine.Rendering;
using Engine.Scene;
using Game.Data;

namespace Game.Tests.Lobby;

/// <summary>The hero's sex chosen at creation is the one drawn after it: in the lobby and in a fight, in the base look.</summary>
public sealed class HeroSexLookTests
{
    private static readonly string[] s_femaleBase =
    [
        GameData.EquipTextureFolder + "Helm/H_BASE_G_F",
        GameData.EquipTextureFolder + "Armor/A_BASE_G_F",
        GameData.EquipTextureFolder + "Body/B_BASE_G_F",
    ];

    /// <summary>
    /// Draws the one skeleton directly with a camera of its own, so no other sprites of the scene
    /// get into the list.
    /// </summary>
    private static string[] Drawn(SceneObject at, Engine.Animation.SkeletonAnimation rig)
    {
        var camera = new SceneObject(at.World, "cam").AddComponent<OrthographicCamera>();
        var recorder = new RecordingRenderer();
        rig.Draw(recorder, camera);
        return recorder.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value.Texture).ToArray();
    }

    [Theory]
    [InlineData("f")]
    [InlineData("m")]
    public void The_lobby_and_the_fight_draw_the_hero_in_the_base_look_of_its_sex(string sex)
    {
        using var rig = new LobbyRig(sex: sex);
        rig.Settle();
        var lobbyHero = rig.Main.cHeroPlay!;
        var lobby = Drawn(lobbyHero.SceneObject, lobbyHero.rig!);

        // Remembered so that the wait below accepts only a different battle whose hero already has
        // its skeleton.
        var before = rig.Run.Gm;
        rig.Run.Enter("ZN_001");
        Assert.True(rig.Run.RunUntil(() => rig.Run.Gm is { cHero.bone_animation: not null } gm && !ReferenceEquals(gm, before), 30));
        var hero = rig.Run.Gm!.cHero!;
        var fight = Drawn(hero.SceneObject, hero.bone_animation!);

        foreach (var drawn in new[] { lobby, fight })
        {
            if (sex == "f")
            {
                Assert.Superset(s_femaleBase.ToHashSet(), drawn.ToHashSet()); // every female base layer is drawn
            }
            else
            {
                Assert.Empty(drawn.Intersect(s_femaleBase));
            }
        }
    }
}

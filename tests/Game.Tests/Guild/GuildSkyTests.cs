/*
 * Checks the flyers that stand for the guild members' running aircraft, built under a bare scene
 * root in a TestWorld. A test first writes the member list into the player data and then calls
 * InitalizedGuildMemberAircraft, which turns the entries into listGuildMemberAircraft; the other
 * way round the list would be read too early. Movement is watched by running the host's clock.
 * xUnit makes a new instance for each test, so world and sky are not shared, and Dispose ends the
 * world.
 */
using System.Numerics;
using Game.Guild;
using Game.Net.Records;

namespace Game.Tests.Guild;

/// <summary>The guild members' aircraft in the lobby sky, on the sample tables with their own seeded source.</summary>
public sealed class GuildSkyTests : IDisposable
{
    private readonly TestWorld _world = new(sampleTables: true);
    private readonly GuildMemberAircraftManager _sky;

    public GuildSkyTests()
    {
        var root = new Engine.Scene.SceneObject("background");
        _sky = GuildMemberAircraftManager.Build(root.Transform, "World");
        _world.pd.SetMyGuildInfoData(new T_WEB_GUILD_INFO { guild_uid = 3 });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The key joins an aircraft's id and its level with an underscore: aircraftSwift at level 1 is
    /// aircraftSwift_1.
    /// </summary>
    private static T_WEB_GUILD_MEMBER_AIRCRAFT Entry(int user, string name, string key) => new() { user_index = user, hero_name = name, activate_aircraft_id = key };

    [Fact]
    public void No_running_aircraft_leaves_the_sky_empty_and_still()
    {
        _world.pd.SetMyGuildMemberAircraftData([]);
        _sky.InitalizedGuildMemberAircraft();
        Assert.Empty(_sky.listGuildMemberAircraft);
        Assert.False(_sky.isShowing);
    }

    [Fact]
    public void An_entry_without_a_row_is_skipped_and_the_others_fly_named_after_their_heroes()
    {
        // The middle key has no row in the sample tables. Its entry leaves no gap, so Arlo is at
        // index 0 and Cora at index 1.
        _world.pd.SetMyGuildMemberAircraftData([Entry(7, "Arlo", "aircraftBase_2"), Entry(8, "Brin", "aircraftNone_1"), Entry(9, "Cora", "aircraftSwift_1")]);
        _sky.InitalizedGuildMemberAircraft();
        Assert.True(_sky.isShowing);
        Assert.Equal(["Arlo", "Cora"], _sky.listGuildMemberAircraft.Select(f => f.SceneObject.Name));
        Assert.Equal("aircraft_base_2", _sky.listGuildMemberAircraft[0].skSprite!.Sprite);
        Assert.All(_sky.listGuildMemberAircraft, f => Assert.InRange(f.Transform.LocalPosition.X, GuildMemberAircraft.MinStartX, GuildMemberAircraft.MaxStartX));
    }

    [Fact]
    public void A_flyer_going_right_turns_past_the_line_and_comes_back_mirrored_at_a_new_depth_and_height()
    {
        _world.pd.SetMyGuildMemberAircraftData([Entry(7, "Arlo", "aircraftBase_1")]);
        _sky.InitalizedGuildMemberAircraft();
        var flyer = _sky.listGuildMemberAircraft[0];
        (flyer.nDirection, flyer.fMoveSpeed) = (1, 2f);
        // Direction, speed and place are overwritten to make the path computable. At 2 units a
        // second, 9.9 s lead from 15 to 34.8, just short of the turn at 35, and 0.3 s more lead to
        // about 35.4.
        flyer.Transform.LocalPosition = new Vector3(15f, 0f, 1f);
        flyer.trf_body!.LocalScale = Vector3.One;
        // Depth and height are kept as one tuple, so the later NotEqual passes when at least one
        // of them has changed.
        var before = (flyer.Transform.LocalPosition.Z, flyer.trf_body.LocalPosition.Y);
        _world.Host.RunFor(9.9f);
        Assert.InRange(flyer.Transform.LocalPosition.X, 34f, GuildMemberAircraftManager.fMaxLocalPositionX);
        Assert.Equal(1, flyer.nDirection);
        _world.Host.RunFor(0.3f); // past 35, then the turn
        Assert.Equal(-1, flyer.nDirection);
        // The body is mirrored by a negative X scale, while the flyer's own transform carries the
        // position.
        Assert.Equal(new Vector3(-1f, 1f, 1f), flyer.trf_body.LocalScale);
        Assert.NotEqual(before, (flyer.Transform.LocalPosition.Z, flyer.trf_body.LocalPosition.Y));
        Assert.InRange(flyer.Transform.LocalPosition.Z, GuildMemberAircraft.MinZ, GuildMemberAircraft.MaxZ);
        Assert.InRange(flyer.trf_body.LocalPosition.Y, GuildMemberAircraft.MinHeight, GuildMemberAircraft.MaxHeight);
        float x = flyer.Transform.LocalPosition.X;
        _world.Host.RunFor(1f);
        // With direction -1 the same positive speed now lowers X.
        Assert.True(flyer.Transform.LocalPosition.X < x);
    }

    [Theory]
    [InlineData(true, "aircraftSwift_1")] // a running aircraft of the player replaces its flyer
    [InlineData(false, "aircraftBase_1")] // none running: the old flyer stays
    public void Closing_the_guild_screen_refreshes_the_players_own_flyer(bool running, string shown)
    {
        var pd = _world.pd;
        // Ties the player to the entry of user 7; the refresh finds its flyer through this index.
        pd.user_index = 7;
        pd.SetMyGuildMemberAircraftData([Entry(7, "Me", "aircraftBase_1"), Entry(8, "Brin", "aircraftBase_2")]);
        pd.SetMyUserAircraftData([new T_WEB_USER_AIRCRAFT { aircraft_id = "aircraftSwift", aircraft_level = 1, is_activate = running ? 1 : 0 }]);
        _sky.InitalizedGuildMemberAircraft();
        _sky.ChangeMyMemberAircraftData();
        _world.Host.Step();
        // Single also fails if the old flyer were left beside the new one. The count of 2 below
        // shows that Brin's flyer was kept.
        var mine = _sky.listGuildMemberAircraft.Single(f => f.IsSameUserIndex(7));
        Assert.Equal(shown, mine.m_tGuildMemberAircraftData!.activate_aircraft_id);
        Assert.Equal(2, _sky.listGuildMemberAircraft.Count);
    }
}

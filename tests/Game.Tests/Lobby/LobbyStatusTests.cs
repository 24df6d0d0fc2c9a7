/*
 * Drives a lobby by writing player data into GX.pd, calling the lobby method that redraws one
 * part, and reading the resulting widgets back. The player data and the MgrTime clock are global
 * state, and the constructor pins the clock to a fixed second before a test body runs. xUnit makes
 * a new instance for each test, so each one gets its own LobbyBed and disposes it at the end. Data
 * has to be in place before the redraw call: for the vehicle, that means Wear and WearCostume
 * first, then Ride.
 */
using System.Globalization;
using Engine.Rendering;
using Game.Account;
using Game.Lobby;
using Game.Visuals;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Lobby;

/// <summary>The lobby's vehicle figure, guild emblem, guild buff badge and chapter label, built headless on the sample tables.</summary>
public sealed class LobbyStatusTests : IDisposable
{
    /// <summary>
    /// Server time in Unix seconds. The buff cases set their expiry relative to it, so the time
    /// left does not depend on when the tests run.
    /// </summary>
    private const long Now = 1_700_000_000;

    /// <summary>
    /// A field initializer runs before the constructor body, so the bed is already built when the
    /// server time is set.
    /// </summary>
    private readonly LobbyBed _bed = new();

    public LobbyStatusTests() => MgrTime.Instance.SetServerTime(Now);

    private MainScene Lobby => _bed.Lobby;

    private static PersistData pd => GX.pd;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Puts the piece in the slot of the equipment page now selected, replacing what was there. The
    /// pair type comes from the piece's table row, so an id the table lacks fails here and not
    /// later in the figure.
    /// </summary>
    private static void Wear(E_EquipType slot, string equipId) =>
        pd.equipped_slot_equip[pd.current_ui_slot_page_equip, (int)slot] = new EquipData { EquipId = equipId, Type = slot, PairType = GX.gd.GetEquipDB(equipId)!.pair_type };

    /// <summary>
    /// Fills the costume slot of the same page index that Wear uses. The two arrays are separate,
    /// so a slot can hold a piece and a costume at once, which is what the costume test needs.
    /// </summary>
    private static void WearCostume(E_EquipType slot, string avatarId) =>
        pd.equipped_slot_avatar[pd.current_ui_slot_page_equip, (int)slot] = new AvatarData { AvatarId = avatarId, Type = slot };

    /// <summary>
    /// Owns and equips one vehicle, then has the lobby build its figures. The inventory key, the
    /// vehicle_id and the equipped slot must be the same id for the vehicle to be found. Gear
    /// changed after this call would need another SetMainHero to be seen by these tests.
    /// </summary>
    private LobbyHero Ride()
    {
        pd.vehicleInvenData["VH_001"] = new VehicleData { vehicle_id = "VH_001" };
        pd.VehicleEquipSlot = "VH_001";
        Lobby.SetMainHero();
        return Lobby.cVehiclePlay!;
    }

    /// <summary>
    /// Gives the name of the effect on a slot, or null when the figure has no entry for it, so a
    /// test can assert that an effect is absent without a missing-key exception.
    /// </summary>
    private static string? Effect(LobbyHero figure, E_EquipType slot) => figure.effects.TryGetValue(slot, out var e) ? e.Name : null;

    [Fact]
    public void On_equipment_alone_the_vehicle_wears_each_pieces_effect_but_none_on_the_wing_and_holds_its_weapon()
    {
        Wear(E_EquipType.WEAPON, "EQ_bow_04");
        Wear(E_EquipType.HELM, "EQ_helm_05");
        Wear(E_EquipType.ARMOR, "EQ_armor_06");
        Wear(E_EquipType.WING, "EQ_wing_04"); // a wing's effect comes from a costume only
        var vehicle = Ride();
        Assert.Equal("fx_grade_04", Effect(vehicle, E_EquipType.WEAPON));
        Assert.Equal("fx_grade_05", Effect(vehicle, E_EquipType.HELM));
        Assert.Equal("fx_grade_06", Effect(vehicle, E_EquipType.ARMOR));
        Assert.Null(Effect(vehicle, E_EquipType.WING));
        Assert.Equal("bow", vehicle.weapon);
        // A name alone would not prove that anything is drawn, so the effect object must also
        // carry a particle widget and be active through its whole parent chain.
        var sparkle = vehicle.effects[E_EquipType.WEAPON];
        Assert.NotNull(sparkle.GetComponent<Engine.UI.ParticleWidget>());
        Assert.True(sparkle.ActiveInHierarchy);
    }

    [Fact]
    public void A_worn_costume_decides_its_slot_even_without_an_effect_and_its_look_is_the_weapon()
    {
        Wear(E_EquipType.WEAPON, "EQ_bow_04");
        Wear(E_EquipType.HELM, "EQ_helm_05");
        Wear(E_EquipType.ARMOR, "EQ_armor_06");
        WearCostume(E_EquipType.WEAPON, "AV_003"); // a sword costume without an effect
        WearCostume(E_EquipType.HELM, "AV_002");
        var vehicle = Ride();
        // The bow's fx_grade_04 must not show through: a costume without an effect leaves its slot
        // bare. The armor has no costume and keeps the effect of its own piece.
        Assert.Null(Effect(vehicle, E_EquipType.WEAPON));
        Assert.Null(Effect(vehicle, E_EquipType.HELM));
        Assert.Equal("fx_grade_06", Effect(vehicle, E_EquipType.ARMOR));
        Assert.Equal("sword", vehicle.weapon);
    }

    [Fact]
    public void The_vehicle_figure_is_made_at_its_templates_place_and_drives_in_once_the_opening_camera_lands()
    {
        var vehicle = Ride();
        var puppet = Lobby.cSetCostume!.cVehiclePlay!;
        Assert.Same(vehicle.vehicle, puppet);
        // Until OnCompleteFallGround is called the figure waits at its starting place, so this
        // check has to come before that call.
        Assert.Equal(MainScene.VehiclePlace.X, vehicle.Transform.LocalPosition.X);
        var body = puppet.animator_parts.Single();
        Assert.Equal(2, puppet.Riders.Count());

        // Landed: it rolls in moving, its frames stepping, then stands idle where the hero stands.
        Lobby.OnCompleteFallGround();
        // Collects the distinct sprite names seen while driving in. A frozen animation would leave
        // one name in the set, where four are expected.
        var frames = new HashSet<string>();
        for (int i = 0; i < 10; i++)
        {
            // Ten rounds of 0.1 seconds sample the first second of the drive, and the move clip
            // has to be playing at the end of each round.
            _bed.Bed.Host.RunFor(0.1, 0.05f);
            Assert.True(body.IsPlaying("move"), "moving on its way in");
            frames.Add(body.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName!);
        }

        Assert.Equal(["model_vh_001_move_0", "model_vh_001_move_1", "model_vh_001_move_2", "model_vh_001_move_3"], frames.Order());
        // After that second the figure must be at least one unit past its start but no further
        // than -1, so it neither stood still nor jumped to its goal.
        Assert.InRange(vehicle.Transform.LocalPosition.X, MainScene.VehiclePlace.X + 1f, -1f);
        // Another 1.5 seconds, 2.5 in total, is enough for the figure to arrive and change from
        // the move clip to the idle clip.
        _bed.Bed.Host.RunFor(1.5, 0.1f);
        Assert.Equal(VehiclePlay.ArrivePosition, vehicle.Transform.LocalPosition);
        Assert.True(body.IsPlaying("idle"));
        Assert.Equal(Lobby.pos_vehicle!.Position.X, vehicle.widget!.Transform.Position.X, 3);
        // Both riders must own the clip that the vehicle names and be playing it. The message
        // prints the clip each one is on, as a failure in a collection is otherwise hard to place.
        Assert.All(puppet.Riders, r => Assert.True(r.HasAnimation(puppet.bone_clipName!) && r.IsPlaying(puppet.bone_clipName), $"{puppet.bone_clipName} on {r.Current?.Name} {r.HasAnimation(puppet.bone_clipName!)}"));
    }

    /// <summary>
    /// The mark arguments are table ids, not sprite numbers: the defaults 5, 3 and 1 resolve to
    /// emb_back_01, emb_line_01 and emb_front_01.
    /// </summary>
    private static T_WEB_GUILD_INFO Guild(int back = 5, int line = 3, int front = 1, int backColour = 1) => new()
    {
        guild_uid = 7,
        guild_name = "Seven",
        guild_mark_back = back,
        guild_mark_back_color = backColour,
        guild_mark_line = line,
        guild_mark_line_color = 2,
        guild_mark_front = front,
        guild_mark_front_color = 1,
    };

    [Fact]
    public void The_emblem_draws_the_guilds_three_marks_in_their_colours_and_hides_without_a_guild()
    {
        pd.SetMyGuildInfoData(Guild());
        Lobby.SetLobbyGuildEmblem();
        var emblem = Lobby.m_objGuildEmblem!;
        Assert.True(emblem.SceneObject.ActiveSelf);
        Assert.Equal(("emb_back_01", "emb_line_01", "emb_front_01"), (emblem.o_sprBack!.SpriteName, emblem.o_sprLine!.SpriteName, emblem.o_sprFront!.SpriteName));
        // Row 1 is the back layer's default colour in Guild. Its top and bottom codes become the
        // two ends of the gradient, while the sprite's own colour stays white.
        var red = GX.gd.GetGuildEmblemColorDB(1)!;
        Assert.True(emblem.o_sprBack.Gradient);
        Assert.Equal(Game.Net.BHDEFINE.StringToColor(red.top_color_code), emblem.o_sprBack.GradientTop);
        Assert.Equal(Game.Net.BHDEFINE.StringToColor(red.bottom_color_code), emblem.o_sprBack.GradientBottom);
        Assert.Equal(Color.White, emblem.o_sprBack.Color);

        pd.SetMyGuildInfoData(Guild(back: 99)); // a mark the table does not have keeps the layer as it was
        Lobby.SetLobbyGuildEmblem();
        Assert.True(emblem.o_sprBack.SceneObject.ActiveSelf);
        Assert.Equal("emb_back_01", emblem.o_sprBack.SpriteName);
        Assert.True(emblem.o_sprFront.SceneObject.ActiveSelf);

        pd.SetMyGuildInfoData(null);
        Lobby.SetLobbyGuildEmblem();
        Assert.False(emblem.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The second argument is the number of seconds left from Now. For example, 3661 is one hour,
    /// one minute and one second, shown as 01:01:01; zero and below count as expired.
    /// </summary>
    [Theory]
    [InlineData("AB_001", 3661, true, "01:01:01")]
    [InlineData("AB_002", 0, false, null)] // nothing left to count: the lobby's badge goes
    [InlineData("AB_001", -1, false, null)] // expired
    [InlineData("AB_404", 3600, false, null)] // a buff the table does not have
    [InlineData("~", 3600, false, null)]
    public void The_guild_buff_badge_shows_the_buffs_icon_and_time_left_until_it_expires(string buff, int left, bool shown, string? time)
    {
        var guild = Guild();
        (guild.activate_guild_buff_id, guild.buff_expire_datetime) = (buff, Now + left);
        pd.SetMyGuildInfoData(guild);
        Lobby.SetGuildBuffView();
        var view = Lobby.objGuildBuffView!;
        Assert.Equal(shown, view.SceneObject.ActiveSelf);
        if (!shown)
        {
            return;
        }

        Assert.Equal(GX.gd.GetAircraftBuffDB(buff)!.aircraft_buff_icon, view.spr_icon!.SpriteName);
        Assert.Equal(time, view.label_time!.Text);
        Assert.DoesNotContain(buff, view.label_time.Text, StringComparison.Ordinal); // no raw id
        // Moves the clock one second past the expiry. A single step must then be enough for the
        // badge to hide itself, without another SetGuildBuffView call.
        MgrTime.Instance.SetServerTime(Now + left + 1);
        _bed.Bed.Host.Step();
        Assert.False(view.SceneObject.ActiveSelf); // the countdown hides it when the buff runs out
    }

    [Fact]
    public void Without_a_guild_there_is_no_buff_badge()
    {
        pd.SetMyGuildInfoData(null);
        Lobby.SetGuildBuffView();
        Assert.False(Lobby.objGuildBuffView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_chapter_label_names_the_chapter_in_the_players_language()
    {
        // The zone being played is kept in the settings under the player's index plus a suffix, so
        // the key is formed the same way here. Zone ZN_001 gives chapter 1.
        string key = pd.user_index.ToString(CultureInfo.InvariantCulture) + MainScene.PlayingZoneKeySuffix;
        _bed.Bed.Host.World.Settings!.SetString(key, "ZN_001");
        Lobby.SetChapter();
        Assert.Equal(UIText.Get("#convert_word_chapter") + " 1", Lobby.lbl_chapterNo!.Text);
        // Guards the check above: if the lookup handed back its own key, both sides would agree on
        // that raw key and the label test would pass without any translation.
        Assert.NotEqual("#convert_word_chapter", UIText.Get("#convert_word_chapter"));
    }
}

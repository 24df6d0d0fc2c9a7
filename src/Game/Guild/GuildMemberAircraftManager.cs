using Engine.Randomness;
using Engine.Scene;
using Engine.Timing;
using Game.Net.Records;

namespace Game.Guild;

/// <summary>
/// The guild members' small aircraft behind the lobby scenery: one flyer per member with a running
/// aircraft, each named after its hero, moving back and forth while the sky is shown. Pure
/// decoration: nothing is sent and the account is not changed.
/// </summary>
public sealed partial class GuildMemberAircraftManager : Component
{
    public const float fMinLocalPositionX = -20f;
    public const float fMaxLocalPositionX = 35f;
    public const float fDefaultPositionZ = -0.93f;

    public readonly List<GuildMemberAircraft> listGuildMemberAircraft = [];
    public Transform? trf_view;
    public bool isShowing;

    /// <summary>The sky's own seeded source: one seed, one sky.</summary>
    public SeededRandom random = new(0xA1F7);

    /// <summary>Makes a flyer's object for a resource id under the view; the layout's unless a test gives its own.</summary>
    public Func<Transform, string, GuildMemberAircraft>? makeFlyer;

    /// <summary>Rebuilds the sky from the account's list: empty without a guild or without a running aircraft among the members.</summary>
    public void InitalizedGuildMemberAircraft()
    {
        isShowing = false;
        foreach (var flyer in listGuildMemberAircraft)
        {
            SceneObject.Destroy(flyer.SceneObject);
        }

        listGuildMemberAircraft.Clear();
        var list = GX.pd.GetMyGuildMemberAircraftData();
        if (GX.pd.GetMyGuildInfoData() is null || list.Count == 0)
        {
            return;
        }

        isShowing = true;
        foreach (var entry in list)
        {
            CreateGuildMemberAircraft(entry);
        }
    }

    public void CreateGuildMemberAircraft(T_WEB_GUILD_MEMBER_AIRCRAFT? entry)
    {
        if (entry is null || GX.gd.GetAircraftDB(entry.activate_aircraft_id) is not { } row || trf_view is not { } view)
        {
            return;
        }

        var flyer = (makeFlyer ?? MakeFlyer)(view, row.resource_id);
        flyer.random = random;
        flyer.InitalizedGuildMemberData(entry);
        listGuildMemberAircraft.Add(flyer);
    }

    /// <summary>The player's own flyer becomes one of the player's running aircraft; without one nothing changes.</summary>
    public void ChangeMyMemberAircraftData()
    {
        var pd = GX.pd;
        if (pd.GetRandomActivateUserAircraftData() is not { } aircraft)
        {
            return;
        }

        DestroyGuildMemberAircraft(listGuildMemberAircraft.Find(f => f.IsSameUserIndex(pd.user_index)));
        CreateGuildMemberAircraft(new T_WEB_GUILD_MEMBER_AIRCRAFT
        {
            user_index = pd.user_index,
            hero_name = pd.heroName,
            activate_aircraft_id = Game.Data.GameData.GetUserAircraftDicKey(aircraft),
        });
    }

    public void DestroyGuildMemberAircraft(GuildMemberAircraft? obj)
    {
        if (obj is null)
        {
            return;
        }

        listGuildMemberAircraft.Remove(obj);
        SceneObject.Destroy(obj.SceneObject);
    }

    /// <summary>The depth fade of every flyer against the ground's depth; kept for a scene that wants it, called by none today.</summary>
    public void MoveGround(float z, float duration)
    {
        foreach (var flyer in listGuildMemberAircraft)
        {
            flyer.ChangeAlpha(fDefaultPositionZ - z);
        }
    }

    protected override void Update()
    {
        if (!isShowing)
        {
            return;
        }

        float dt = Time.DeltaTime;
        for (int i = 0; i < listGuildMemberAircraft.Count; i++)
        {
            listGuildMemberAircraft[i].MoveAircraft(dt);
        }
    }
}

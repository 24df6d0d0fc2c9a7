using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Avatar;

namespace LocalServer.Equipment;

/// <summary>
/// The avatar panel's command: wearing an avatar in (or taking it off) a preset page or the PVP set.
/// An avatar is worn at its own part over a piece of equipment there (a wing over the armour) of
/// its class, unless it fits every class; a refused request changes nothing.
/// </summary>
public sealed class AvatarCommands : ICommandSet
{
    /// <summary>The position that takes an avatar off.</summary>
    public const int TakeOff = -1;

    /// <summary>The pair type of an avatar that fits every class.</summary>
    public const int AnyClass = 5;

    private const int WingPosition = 10, ArmourPosition = 3;

    public void Register(CommandTable commands, ServerState state) =>
        commands.Add(new ServerCommand("BHAvatar/EquipUserAvatar", 1103, RequiresSession: true, r => Equip(state, r)));

    private static ServerReply Equip(ServerState state, ServerRequest request)
    {
        var (c, gd) = EquipCommands.Context(state, request);
        string id = request.GetString("equip_avatar_id");
        int page = request.GetInt("equip_slot_index");
        int position = request.GetInt("equip_position");
        var row = gd.GetAvatarDB(id);
        if (row is null || !c.Hero.Avatars.Contains(id))
        {
            throw Refuse(NoSuchAvatar, request, $"no avatar {id}");
        }

        var next = c.Hero.AvatarSets.Copy();
        var set = next.Set(page) ?? throw Refuse(NoSuchSet, request, $"no set {page}");
        if (position != TakeOff)
        {
            if (position != row.item_type)
            {
                throw Refuse(WrongPosition, request, $"{id} is worn at {row.item_type}, not {position}");
            }

            int part = position == WingPosition ? ArmourPosition : position;
            long uid = c.Hero.Equip.Set(page)![part];
            var piece = uid == 0 ? null : c.Hero.Items.Find(i => i.Uid == uid);
            if (piece is null)
            {
                throw Refuse(NoEquipment, request, $"set {page} has no equipment at {part}");
            }

            int pieceClass = gd.GetEquipDB(piece.ItemId)?.pair_type ?? 0;
            if (row.pair_type != AnyClass && row.pair_type != pieceClass)
            {
                throw Refuse(ClassMismatch, request, $"{id} is of class {row.pair_type}, the piece at {part} of {pieceClass}");
            }
        }

        // An avatar is worn once per set: it leaves wherever it was.
        for (int p = 0; p < set.Length; p++)
        {
            if (set[p] == id)
            {
                set[p] = ServerRows.None;
            }
        }

        if (position != TakeOff)
        {
            set[position] = id;
        }

        state.Accounts.UpdateProgress(c, _ => { }, [ServerStore.AvatarSets(c.UserIndex, next)]);
        c.Hero.AvatarSets = next;
        return new ServerReply(new JsonObject { ["tbl_user_option"] = ServerRows.Option(c) });
    }

}
